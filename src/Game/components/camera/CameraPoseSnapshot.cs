using Sniper.Engine;

namespace Sniper;

/// <summary>A stored camera pose and field of view.</summary>
public sealed class CameraPoseSnapshot : TransformSnapshot
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float fFieldOfView;

    /// <summary>Stores the pose of the transform (the camera's own when none) and the field of view; no camera, nothing.</summary>
    public void Store(Camera? camera, Transform? t)
    {
        if (!camera.IsAlive())
        {
            return;
        }
        Store(t ?? camera.Transform);
        fFieldOfView = camera.FieldOfView;
    }

    /// <summary>True when the field of view is exactly the stored one and the pose matches; false with no camera.</summary>
    public bool Matches(Camera? camera, Transform? t)
    {
        if (!camera.IsAlive())
        {
            return false;
        }
        return fFieldOfView == camera.FieldOfView && Matches(t ?? camera.Transform);
    }
}
