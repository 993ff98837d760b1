using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// A capsule in the object's space along a local axis; its height includes both caps. The radius follows the
/// larger scale of the two other axes, the height the scale of its own axis.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The centre in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The radius in the object's units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The full height, caps included, in the object's units; never less than twice the radius in effect.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The local axis the capsule runs along: 0 x, 1 y (default), 2 z.</summary>
    public int Direction { get; set; } = 1;

    internal override WorldShape GetWorldShape() => WorldShape.Capsule(Transform.LocalToWorld, Center, Radius, Height, Direction);
}
