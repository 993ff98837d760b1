using System.Numerics;

namespace Sniper.Engine;

/// <summary>Ray casts and overlap tests against the current application's colliders; with no application they find nothing.</summary>
public static class Physics
{
    private static PhysicsWorld? World => Application.Current?.Physics;

    /// <summary>Acceleration of dynamic bodies that use gravity.</summary>
    public static Vector3 Gravity
    {
        get => World?.Gravity ?? new Vector3(0, -9.81f, 0);
        set
        {
            if (World is { } world)
            {
                world.Gravity = value;
            }
        }
    }

    /// <summary>The nearest collider on the mask the ray enters within maxDistance; triggers only when asked.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool hitTriggers = false)
    {
        hit = default;
        return World?.Raycast(ray, out hit, maxDistance, layerMask, hitTriggers) ?? false;
    }

    /// <summary>The nearest collider on the mask along a direction from an origin, within maxDistance.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, hitTriggers);

    /// <summary>Every hit along the ray, nearest first (allocates the array).</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        World?.RaycastAll(ray, maxDistance, layerMask, hitTriggers) ?? Array.Empty<RaycastHit>();

    /// <summary>Hits along the ray, nearest first, into a buffer; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        World?.RaycastNonAlloc(ray, results, maxDistance, layerMask, hitTriggers) ?? 0;

    /// <summary>Colliders on the mask that share a point with the sphere (allocates the array).</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        World?.OverlapSphere(center, radius, layerMask, hitTriggers) ?? Array.Empty<Collider>();

    /// <summary>Colliders on the mask that share a point with the sphere, into a buffer; returns how many.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        World?.OverlapSphereNonAlloc(center, radius, results, layerMask, hitTriggers) ?? 0;

    /// <summary>Colliders on the mask that share a point with the oriented box (allocates the array).</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        World?.OverlapBox(center, halfExtents, orientation, layerMask, hitTriggers) ?? Array.Empty<Collider>();

    /// <summary>Colliders on the mask that share a point with the oriented box, into a buffer; returns how many.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Quaternion orientation, Collider[] results, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        World?.OverlapBoxNonAlloc(center, halfExtents, orientation, results, layerMask, hitTriggers) ?? 0;

    /// <summary>True when any collider on the mask shares a point with the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        World?.CheckSphere(center, radius, layerMask, hitTriggers) ?? false;

    /// <summary>True when any collider on the mask shares a point with the oriented box.</summary>
    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = Layers.Everything, bool hitTriggers = false) =>
        World?.CheckBox(center, halfExtents, orientation, layerMask, hitTriggers) ?? false;

    /// <summary>True when two enabled, active colliders share a point now.</summary>
    public static bool Overlaps(Collider a, Collider b) => PhysicsWorld.Overlaps(a, b);
}
