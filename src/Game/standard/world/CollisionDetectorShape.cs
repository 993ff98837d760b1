namespace Velmora.Standard;

/// <summary>The volume a collision detector watches.</summary>
public enum CollisionDetectorShape
{
    /// <summary>A box.</summary>
    Box = 0,

    /// <summary>A sphere.</summary>
    Sphere = 1,
}
