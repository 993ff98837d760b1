using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Watches a box or sphere volume every frame and reports each collider found in it, or that nothing was.</summary>
public sealed class CollisionDetector : Behaviour
{
    /// <summary>Raised once per detected collider, with its object.</summary>
    public DetectEvent? OnDetectCollision;

    /// <summary>Raised on every frame with no detection.</summary>
    public Action? OnDetectNothing;

    /// <summary>The volume's kind.</summary>
    public CollisionDetectorShape shape = CollisionDetectorShape.Box;

    /// <summary>The volume's centre relative to the object, in local units.</summary>
    public Vector3 centerOffset;

    /// <summary>The box's full size, in local units.</summary>
    public Vector3 size;

    /// <summary>The layers tested; none by default.</summary>
    public int layerMask;

    /// <summary>The sphere's radius, in local units.</summary>
    public float radius;

    /// <summary>The most colliders reported per frame.</summary>
    public int resultLength = 5;

    /// <summary>The object's transform.</summary>
    public Transform? trans;

    /// <summary>This frame's hits.</summary>
    public Collider?[] collisionResults = Array.Empty<Collider?>();

    /// <summary>Something was detected in the last frame.</summary>
    public bool detectPlayer;

    /// <summary>What the last test returned.</summary>
    public bool detectedCollision;

    /// <summary>The box's size.</summary>
    public Vector3 Size { get => size; set => size = value; }

    /// <summary>The sphere's radius.</summary>
    public float Radius { get => radius; set => radius = value; }

    /// <summary>This frame's hits.</summary>
    public Collider?[] CollisionResults => collisionResults;

    /// <summary>What the last test returned.</summary>
    public bool DetectedCollision => detectedCollision;

    /// <summary>Makes the result buffer.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        trans = Transform;
        collisionResults = new Collider?[Math.Max(0, resultLength)];
    }

    /// <summary>Tests the volume and raises the events.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Array.Clear(collisionResults);
        detectedCollision = DetectCollision();
        if (!detectedCollision)
        {
            OnDetectNothing?.Invoke();
            detectPlayer = false;
            return;
        }
        foreach (var hit in collisionResults)
        {
            if (hit is not null)
            {
                OnDetectCollision?.Invoke(hit.GameObject);
                detectPlayer = true;
            }
        }
    }

    /// <summary>The test for the volume's kind; false for any other kind.</summary>
    public bool DetectCollision() => shape switch
    {
        CollisionDetectorShape.Box => DetectCollisionByBox() > 0,
        CollisionDetectorShape.Sphere => DetectCollisionBySphere() > 0,
        _ => false,
    };

    /// <summary>Colliders on the layers overlapping the turned, scaled box; written into the result buffer.</summary>
    public int DetectCollisionByBox() =>
        Physics.OverlapBoxNonAlloc(Transform.TransformPoint(centerOffset), Transform.LossyScale * size * 0.5f, Transform.Rotation, collisionResults!, layerMask);

    /// <summary>Colliders on the layers overlapping the sphere of radius × the object's x scale.</summary>
    public int DetectCollisionBySphere() =>
        Physics.OverlapSphereNonAlloc(Transform.TransformPoint(centerOffset), radius * Transform.LossyScale.X, collisionResults!, layerMask);

    /// <summary>Clears the last result.</summary>
    public void Clear()
    {
        detectedCollision = false;
        Array.Clear(collisionResults);
    }

    /// <summary>True when the point lies, on every axis asked for, within the world-aligned box around the object (rotation ignored, bounds included).</summary>
    public bool CheckInsideDetector(Vector3 pos, bool checkX, bool checkY, bool checkZ)
    {
        var center = Transform.Position + centerOffset;
        var half = Transform.LossyScale * size * 0.5f;
        return (!checkX || Within(pos.X, center.X, half.X)) && (!checkY || Within(pos.Y, center.Y, half.Y)) && (!checkZ || Within(pos.Z, center.Z, half.Z));
    }

    /// <summary>True when the point lies strictly inside a box collider, in the collider's own space.</summary>
    public static bool PointInOABB(Vector3 point, BoxCollider box)
    {
        var local = box.Transform.InverseTransformPoint(point) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z;
    }

    /// <summary>True when the point lies, in the detector's own space and on every axis asked for, within the box (bounds included).</summary>
    public bool PointInOABB(Vector3 point, bool checkX, bool checkY, bool checkZ)
    {
        var local = Transform.InverseTransformPoint(point);
        var half = size * 0.5f;
        return (!checkX || Within(local.X, centerOffset.X, half.X)) && (!checkY || Within(local.Y, centerOffset.Y, half.Y)) &&
            (!checkZ || Within(local.Z, centerOffset.Z, half.Z));
    }

    /// <summary>The number of listeners registered on an event.</summary>
    public static int GetListenerNumber(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;

    private static bool Within(float value, float center, float half) => value >= center - half && value <= center + half;
}
