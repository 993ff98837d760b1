using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Deactivates its object after a delay of game time, by default the duration of the particle effect under
/// it. The delay is not re-armed: an object shown again after it ran out goes again on its next frame.
/// </summary>
public sealed class InactiveBehaviour : Behaviour
{
    /// <summary>Seconds of game time left before the object is deactivated.</summary>
    public float delay;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (delay <= 0 && GetComponentInChildren<ParticleSystem>() is { } particles)
        {
            delay = particles.Duration;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        delay -= Time.Delta;
        if (delay <= 0)
        {
            GameUtil.HideObject(GameObject);
        }
    }
}
