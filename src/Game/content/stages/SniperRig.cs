using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The player's rig: the turning root with the sniper controller, a kick pivot under it (so the kick never writes
/// over a drag), the camera (game camera and "MainCamera") and the rifle at the lower right; a ledge in front.
/// </summary>
internal static class SniperRig
{
    public static GameObject Build(StageSetup setup)
    {
        var rig = new GameObject("SniperRig");
        rig.Transform.LocalPosition = setup.RigPosition;
        rig.Transform.LocalRotation = Rotation3.Euler(setup.RigPitchYaw.X, setup.RigPitchYaw.Y, 0);
        var controller = rig.AddComponent<SnipeController>();
        controller.vZoomRange = new Vector2(setup.ZoomFov, 60);

        var pivot = new GameObject("KickPivot");
        pivot.Transform.SetParent(rig.Transform, keepWorldPose: false);
        pivot.AddComponent<ScopeShootingAction>();

        var eye = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.SetParent(pivot.Transform, keepWorldPose: false);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 800;
        camera.ClearMode = CameraClearMode.Skybox;
        eye.AddComponent<GameCamera>();

        var rifle = new GameObject("Rifle");
        rifle.Transform.SetParent(eye.Transform, keepWorldPose: false);
        rifle.Transform.LocalPosition = new Vector3(0.2f, -0.24f, 0.62f);
        rifle.Transform.LocalRotation = Rotation3.Euler(-4, -12, -6);
        rifle.Transform.LocalScale = new Vector3(0.62f);
        rifle.AddComponent<MeshRenderer>().Set(FigureMeshes.Rifle(), new Material("Rifle"));

        return rig;
    }
}
