using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The play area: with the scope closed, a drag turns the aim only while the finger lies over this collider.</summary>
public sealed class BoundaryBehaviour : TransformBehaviour
{
    private static BoundaryBehaviour? instance;

    private Collider? boundaryCollider;

    /// <summary>The boundary, or none (drags are then not limited).</summary>
    public static BoundaryBehaviour? Get() => instance.IsAlive() ? instance : null;

    /// <summary>True when the screen point, seen through the main camera, lies on the play area.</summary>
    public bool Is(float x, float y)
    {
        var camera = CameraAccess.MainCamera;
        if (!camera.IsAlive() || !boundaryCollider.IsAlive())
        {
            return false;
        }
        var ray = camera!.GetRay(new Vector2(x, y));
        return boundaryCollider!.Raycast(ray, out _, camera.Distance());
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        LatestInstance.Take(ref instance, this);
        boundaryCollider = GameObject.GetComponentInChildren<Collider>();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
    }
}
