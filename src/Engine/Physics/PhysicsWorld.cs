using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Colliders, ray casts and kinematic rigid bodies of the application. Colliders and bodies register themselves
/// while enabled and active, so queries walk a flat list and never the scene, and allocate nothing.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Application app;
    private readonly Registry<Collider> colliderRegistry = new();
    private readonly Registry<Rigidbody> bodies = new();
    private readonly List<Rigidbody> bodySnapshot = new();
    private readonly TriggerTracker triggers = new();
    private readonly RaycastHit[] nearest = new RaycastHit[1];

    private readonly List<Collider> colliders;

    internal PhysicsWorld(Application app)
    {
        this.app = app;
        colliders = colliderRegistry.Items;
    }

    internal Application App => app;

    /// <summary>Acceleration of dynamic bodies that use gravity, and of particles that follow it.</summary>
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>The colliders queries can find now, in the order they were enabled (swapped on removal).</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>The nearest non-trigger (unless asked) collider on the mask that the ray enters within maxDistance.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        var found = RaycastNonAlloc(ray, nearest, maxDistance, layerMask, hitTriggers) > 0;
        hit = found ? nearest[0] : default;
        nearest[0] = default;
        return found;
    }

    /// <summary>Every hit along the ray within maxDistance, nearest first, into <paramref name="results"/>; returns how many (the nearest ones when it is full).</summary>
    public int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        if (ray.Direction == Vector3.Zero || !(maxDistance >= 0) || results.Length == 0)
        {
            return 0;
        }
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            var reach = count == results.Length ? results[count - 1].Distance : maxDistance;
            if (!Candidate(i, layerMask, hitTriggers, out var shape) ||
                !ShapeRaycast.Cast(shape, ray.Origin, ray.Direction, reach, out var distance, out var normal) ||
                (count == results.Length && distance >= reach))
            {
                continue;
            }
            var at = count < results.Length ? count++ : count - 1;
            while (at > 0 && results[at - 1].Distance > distance)
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = new RaycastHit(ray.GetPoint(distance), normal, distance, colliders[i]);
        }
        return count;
    }

    /// <summary>Every hit along the ray within maxDistance, nearest first (allocates the array).</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        var buffer = new RaycastHit[Math.Max(colliders.Count, 1)];
        var count = RaycastNonAlloc(ray, buffer, maxDistance, layerMask, hitTriggers);
        Array.Resize(ref buffer, count);
        return buffer;
    }

    /// <summary>Colliders on the mask that share a point with the sphere, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        Overlap(WorldShape.Sphere(center, radius), results, layerMask, hitTriggers);

    /// <summary>Colliders on the mask that share a point with the oriented box, into <paramref name="results"/>; returns how many.</summary>
    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[] results, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        Overlap(WorldShape.Box(center, orientation, halfExtents), results, layerMask, hitTriggers);

    /// <summary>Colliders on the mask that share a point with the sphere (allocates the array).</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        var buffer = new Collider[colliders.Count];
        Array.Resize(ref buffer, OverlapSphereNonAlloc(center, radius, buffer, layerMask, hitTriggers));
        return buffer;
    }

    /// <summary>Colliders on the mask that share a point with the oriented box (allocates the array).</summary>
    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        var buffer = new Collider[colliders.Count];
        Array.Resize(ref buffer, OverlapBoxNonAlloc(center, halfExtents, orientation, buffer, layerMask, hitTriggers));
        return buffer;
    }

    /// <summary>True when any collider on the mask shares a point with the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        Overlap(WorldShape.Sphere(center, radius), null, layerMask, hitTriggers) > 0;

    /// <summary>True when any collider on the mask shares a point with the oriented box.</summary>
    public bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        Overlap(WorldShape.Box(center, orientation, halfExtents), null, layerMask, hitTriggers) > 0;

    /// <summary>True when two colliders share a point now (both must be enabled and active).</summary>
    public static bool Overlaps(Collider a, Collider b)
    {
        if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
        {
            return false;
        }
        var shapeA = a.GetWorldShape();
        var shapeB = b.GetWorldShape();
        return ShapeOverlap.Overlaps(shapeA, shapeB);
    }

    private int Overlap(in WorldShape query, Collider[]? results, int layerMask, bool hitTriggers)
    {
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!Candidate(i, layerMask, hitTriggers, out var shape) || !ShapeOverlap.Overlaps(query, shape))
            {
                continue;
            }
            if (results is null)
            {
                return 1;
            }
            results[count++] = colliders[i];
            if (count == results.Length)
            {
                break;
            }
        }
        return count;
    }

    private bool Candidate(int index, int layerMask, bool hitTriggers, out WorldShape shape)
    {
        var c = colliders[index];
        if ((!hitTriggers && c.IsTrigger) || (layerMask & (1 << (c.GameObject.Layer & 31))) == 0)
        {
            shape = default;
            return false;
        }
        shape = c.GetWorldShape();
        return true;
    }

    internal void Register(Collider c) => colliderRegistry.Add(c);

    internal void Unregister(Collider c) => colliderRegistry.Remove(c);

    internal void Register(Rigidbody b) => bodies.Add(b);

    internal void Unregister(Rigidbody b) => bodies.Remove(b);

    /// <summary>Advances rigid bodies by one fixed step, then reports trigger enters, stays and exits.</summary>
    internal void Step(float dt)
    {
        bodySnapshot.Clear();
        bodySnapshot.AddRange(bodies.Items);
        foreach (var body in bodySnapshot)
        {
            if (!body.IsRegistered)
            {
                continue;
            }
            try
            {
                body.Advance(dt, Gravity);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"rigid body on \"{body.Name}\"");
            }
        }
        triggers.Step(colliders);
    }
}
