using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Casts a short ray from its object every frame, keeping the hits for polling.</summary>
public sealed class Raycaster : Behaviour
{
    /// <summary>Ray direction in the object's space.</summary>
    public Vector3 direction = new(0, -1, 0);

    /// <summary>Ray length in world units.</summary>
    public float length = 0.5f;

    /// <summary>The most hits kept.</summary>
    public int resultSize = 5;

    /// <summary>The layers hit; none by default.</summary>
    public int mask;

    /// <summary>The object's transform.</summary>
    public Transform? trans;

    /// <summary>The last cast's hits.</summary>
    public RaycastHit[] results = Array.Empty<RaycastHit>();

    /// <summary>Ray direction in the object's space.</summary>
    public Vector3 Direction { get => direction; set => direction = value; }

    /// <summary>Ray length.</summary>
    public float Length { get => length; set => length = value; }

    /// <summary>The last cast's hits.</summary>
    public RaycastHit[] Results => results;

    /// <summary>Makes the hit buffer.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        trans = Transform;
        results = new RaycastHit[Math.Max(0, resultSize)];
    }

    /// <summary>Casts.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Cast();
    }

    /// <summary>Casts from the object along its turned and scaled direction, at most <see cref="length"/> far; true on a hit.</summary>
    public bool Cast()
    {
        Array.Clear(results);
        var world = Vector3.TransformNormal(direction, Transform.LocalToWorld);
        if (world.LengthSquared() < 1e-12f)
        {
            return false;
        }
        return Physics.RaycastNonAlloc(new Ray(Transform.Position, Vector3.Normalize(world)), results, length, mask) > 0;
    }

    /// <summary>The surface normal of the first hit away from the origin; straight up when there is none.</summary>
    public Vector3 GetNormal()
    {
        foreach (var hit in results)
        {
            if (hit.Point.LengthSquared() >= 1e-10f)
            {
                return hit.Normal;
            }
        }
        return Vector3.UnitY;
    }
}
