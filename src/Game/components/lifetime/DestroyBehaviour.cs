using Sniper.Engine;

namespace Sniper;

/// <summary>Destroys its object after a delay of game time, by default once its particle effect has played.</summary>
public sealed class DestroyBehaviour : Behaviour
{
    /// <summary>Seconds of game time left; 0 or less at creation takes the particle effect's duration.</summary>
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
            Destroy(GameObject);
        }
    }
}
