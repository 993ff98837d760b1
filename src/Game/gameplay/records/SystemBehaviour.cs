namespace Sniper;

/// <summary>Tuning values of the game, one instance a scene.</summary>
public sealed class SystemBehaviour : TransformBehaviour
{
    private static SystemBehaviour? instance;

    /// <summary>Score per point of damage.</summary>
    public float ScorePerDamage = 1;

    /// <summary>Fast-rewind value after a failure.</summary>
    public float fFailedFastRewind = 500;

    /// <summary>The live tuning component, or none.</summary>
    public static SystemBehaviour? Get() => instance;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        LatestInstance.Take(ref instance, this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
    }
}
