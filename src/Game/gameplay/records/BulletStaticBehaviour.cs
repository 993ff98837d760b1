namespace Sniper;

/// <summary>Carries a weapon's statistics on a scene object or template.</summary>
public sealed class BulletStaticBehaviour : TransformBehaviour
{
    /// <summary>The statistics; the defaults until the scene sets its own.</summary>
    public tagBulletStatic bulletstatic = new();
}
