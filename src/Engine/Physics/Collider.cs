namespace Sniper.Engine;

/// <summary>
/// A volume that ray casts and overlap tests find. It takes part while enabled on an object active in the
/// hierarchy, on the object's layer; a trigger reports what it overlaps instead of stopping rays.
/// </summary>
public abstract class Collider : Behaviour, IRegistryEntry
{
    private int registryIndex = -1;

    int IRegistryEntry.RegistryIndex
    {
        get => registryIndex;
        set => registryIndex = value;
    }

    /// <summary>A trigger is skipped by ray casts and overlap tests unless they ask for triggers, and reports enter, stay and exit.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body on this object or its nearest ancestor, or null.</summary>
    public Rigidbody? AttachedRigidbody => IsAttached ? GetComponentInParent<Rigidbody>() : null;

    /// <summary>The object's layer.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>True while ray casts and overlap tests can find this collider.</summary>
    public bool IsRegistered => registryIndex >= 0;

    /// <summary>The volume in world space, from the object's current transform.</summary>
    internal abstract WorldShape GetWorldShape();

    /// <summary>Casts a ray against this collider alone (its layer and trigger flag do not matter); false when it is disabled or inactive.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsActiveAndEnabled || ray.Direction == System.Numerics.Vector3.Zero)
        {
            return false;
        }
        var shape = GetWorldShape();
        if (!ShapeRaycast.Cast(shape, ray.Origin, ray.Direction, maxDistance, out var distance, out var normal))
        {
            return false;
        }
        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, this);
        return true;
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        GameObject.App?.Physics.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        GameObject.App?.Physics.Unregister(this);
    }
}
