using System.Numerics;

namespace Sniper.Engine;

/// <summary>A sphere in the object's space; under non-uniform scale its radius follows the largest axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The centre in the object's space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The radius in the object's units.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape GetWorldShape() => WorldShape.Sphere(Transform.LocalToWorld, Center, Radius);
}
