using System.Numerics;

namespace Sniper.Engine;

/// <summary>Where a ray met a collider. The default value (no hit) has no collider.</summary>
public readonly struct RaycastHit
{
    /// <summary>Makes a hit; the rigid body is the collider's attached one.</summary>
    public RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
        Rigidbody = collider.AttachedRigidbody;
    }

    /// <summary>The world point where the ray entered the collider.</summary>
    public Vector3 Point { get; }

    /// <summary>The outward surface normal at the point.</summary>
    public Vector3 Normal { get; }

    /// <summary>The distance from the ray's origin.</summary>
    public float Distance { get; }

    /// <summary>The collider that was hit.</summary>
    public Collider? Collider { get; }

    /// <summary>The rigid body the collider belongs to, if any.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The rigid body's transform when there is one, otherwise the collider's.</summary>
    public Transform? Transform => Rigidbody is not null ? Rigidbody.Transform : Collider?.Transform;
}
