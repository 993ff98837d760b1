using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The game's helper functions; this part converts between UI canvas points and the screen or the world. A canvas's
/// world space is picture pixels (origin lower left) on the plane of its rectangle, so a missing canvas or camera gives the zero vector.
/// </summary>
public static partial class GameUtil
{
    /// <summary>The screen position of a point in the canvas's world space.</summary>
    public static Vector2 CanvasWorldToScreen(CanvasBehaviour? canvas, Vector3 world) =>
        canvas.IsAlive() ? new Vector2(world.X, world.Y) : Vector2.Zero;

    /// <summary>The screen position of a point in the play canvas's world space.</summary>
    public static Vector2 CanvasWorldToScreen(Vector3 world) => CanvasWorldToScreen(UiSpawner.PlayCanvas, world);

    /// <summary>The screen position of a point in the canvas's world space.</summary>
    public static Vector2 WorldToScreen(CanvasBehaviour? canvas, Vector3 world) => CanvasWorldToScreen(canvas, world);

    /// <summary>The point on the canvas's rectangle plane under a screen point.</summary>
    public static Vector3 ScreenToCanvas(CanvasBehaviour? canvas, Vector2 screen)
    {
        var rect = canvas.IsAlive() ? canvas.Transform : null;
        return rect is null ? Vector3.Zero : new Vector3(screen.X, screen.Y, rect.Position.Z);
    }

    /// <summary>The point on the play canvas's plane under a screen point.</summary>
    public static Vector3 ScreenToCanvas(Vector2 screen) => ScreenToCanvas(UiSpawner.PlayCanvas, screen);

    /// <summary>The canvas point in front of a world point seen through the camera.</summary>
    public static Vector3 WorldToCanvas(Camera? camera, CanvasBehaviour? canvas, Vector3 world) =>
        camera.IsAlive() ? ScreenToCanvas(canvas, WorldToScreen(camera, world)) : Vector3.Zero;

    /// <summary>The canvas point in front of a world point seen through the component's camera.</summary>
    public static Vector3 WorldToCanvas(CameraBehaviour? camera, CanvasBehaviour? canvas, Vector3 world) =>
        WorldToCanvas(CameraOf(camera), canvas, world);

    /// <summary>The play canvas point in front of a world point seen through the main camera.</summary>
    public static Vector3 WorldToCanvas(Vector3 world) => WorldToCanvas(CameraAccess.MainCamera, UiSpawner.PlayCanvas, world);

    /// <summary>The world point behind a canvas point, on the camera's screen plane at depth 0.</summary>
    public static Vector3 CanvasToWorld(CanvasBehaviour? canvas, Camera? camera, Vector3 canvasWorld) =>
        canvas.IsAlive() && camera.IsAlive() ? ScreenToWorld(camera, new Vector3(CanvasWorldToScreen(canvas, canvasWorld), 0)) : Vector3.Zero;

    /// <summary>The world point behind a canvas point through the component's camera.</summary>
    public static Vector3 CanvasToWorld(CanvasBehaviour? canvas, CameraBehaviour? camera, Vector3 canvasWorld) =>
        CanvasToWorld(canvas, CameraOf(camera), canvasWorld);
}
