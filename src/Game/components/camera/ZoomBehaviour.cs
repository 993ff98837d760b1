using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Zooms by distance: moves the first camera below it along its parent's z axis, over real time.</summary>
public sealed class ZoomBehaviour : RealTimeChangeBehaviour
{
    internal readonly List<Camera> cameras = new();
    internal Transform? zoomTransform;
    internal float fDefault;

    /// <summary>Collects the cameras, takes the first one's transform and its zoom value, then goes idle.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        cameras.AddRange(GameObject.GetComponentsInChildren<Camera>());
        zoomTransform = cameras.Count > 0 ? cameras[0].Transform : null;
        // Taken here rather than at the first frame: an idle component has no first frame until its first change.
        fDefault = Get();
    }

    /// <summary>The zoom value: the negated local z of the moving camera; 0 with none.</summary>
    public override float Get() => zoomTransform.IsAlive() ? -zoomTransform.LocalPosition.Z : 0;

    /// <summary>Puts the moving camera at a zoom value; nothing with none.</summary>
    public override void Set(float value)
    {
        if (zoomTransform.IsAlive())
        {
            var p = zoomTransform.LocalPosition;
            zoomTransform.LocalPosition = new Vector3(p.X, p.Y, -value);
        }
    }

    /// <summary>The cameras below the component.</summary>
    public List<Camera> GetList() => cameras;

    /// <summary>The zoom value the camera had when the component came alive.</summary>
    public float GetDefault() => fDefault;

    /// <summary>Starts a change toward a zoom value over a duration in real seconds; false when already there. Duration 0 jumps; a negative duration or power keeps the setting; power 0 jumps at the first step.</summary>
    public bool ON(float zoom, float duration, float power)
    {
        if (zoom == Get())
        {
            return false;
        }
        if (duration == 0)
        {
            Jump(zoom);
            return true;
        }
        if (duration > 0)
        {
            fSpeed = 1f / duration;
        }
        if (power >= 0)
        {
            fPower = power;
        }
        Begin(zoom, 0f);
        return true;
    }
}
