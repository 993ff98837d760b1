using Sniper.Engine;

namespace Sniper;

/// <summary>The play root's main camera.</summary>
public static class CameraAccess
{
    /// <summary>The camera component of the play's main camera, or none without a play root.</summary>
    public static CameraBehaviour? MainCamera
    {
        get
        {
            var camera = PlayBehaviourBase.This.IsAlive() ? PlayBehaviourBase.This.mainCamera : null;
            return camera.IsAlive() ? camera : null;
        }
    }
}
