using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Deactivates its object after a delay of game time, by default the duration of the particle effect under
/// it. The delay starts again each time the object is shown, so an effect shown again plays in full.
/// </summary>
public sealed class InactiveBehaviour : Behaviour
{
    /// <summary>Seconds of game time left before the object is deactivated.</summary>
    public float delay;

    private float armed;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (delay <= 0 && GetComponentInChildren<ParticleSystem>() is { } particles)
        {
            delay = particles.Duration;
        }
        armed = delay;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        delay = armed;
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
