using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part converts between world, screen and viewport points (the zero vector without a camera).</summary>
public static partial class GameUtil
{
    /// <summary>The world point's screen position (pixels, origin lower left) through the camera.</summary>
    public static Vector2 WorldToScreen(Camera? camera, Vector3 world)
    {
        if (!camera.IsAlive())
        {
            return Vector2.Zero;
        }
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The world point's screen position through the component's camera.</summary>
    public static Vector2 WorldToScreen(CameraBehaviour? camera, Vector3 world) => WorldToScreen(CameraOf(camera), world);

    /// <summary>The world point at a screen point (x, y in pixels, z the depth in front of the camera).</summary>
    public static Vector3 ScreenToWorld(Camera? camera, Vector3 screen) =>
        camera.IsAlive() ? camera.ScreenToWorldPoint(screen) : Vector3.Zero;

    /// <summary>The world point at a screen point through the component's camera.</summary>
    public static Vector3 ScreenToWorld(CameraBehaviour? camera, Vector3 screen) => ScreenToWorld(CameraOf(camera), screen);

    /// <summary>The world point at a viewport point (z the depth in front of the camera).</summary>
    public static Vector3 ViewportToWorld(Camera? camera, Vector3 viewport) =>
        camera.IsAlive() ? camera.ViewportToWorldPoint(viewport) : Vector3.Zero;

    /// <summary>The world point's viewport position (z its depth in front of the camera).</summary>
    public static Vector3 WorldToViewport(Camera? camera, Vector3 world) =>
        camera.IsAlive() ? camera.WorldToViewportPoint(world) : Vector3.Zero;

    private static Camera? CameraOf(CameraBehaviour? camera) => camera.IsAlive() ? camera.Camera : null;
}
