using System.Numerics;

namespace Sniper.Engine;

/// <summary>An oriented box in the object's space, turned and scaled with the object.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>The box centre in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The full size along each local axis.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape GetWorldShape() => WorldShape.Box(Transform.LocalToWorld, Center, Size);
}
