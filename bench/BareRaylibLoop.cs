using System.Numerics;
using Raylib_cs;

namespace Sniper.Bench;

/// <summary>The same primitives drawn the plain Raylib way: immediate shapes under a Raylib camera, into a picture, then to the window.</summary>
public static class BareRaylibLoop
{
    /// <summary>Opens a window, draws the items for the given frames, closes it; returns milliseconds a frame.</summary>
    public static double Run(IReadOnlyList<StageLayout.Item> items, int frames, int width, int height)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "Sniper renderer benchmark (bare)");
        Raylib.SetTargetFPS(0);
        var picture = Raylib.LoadRenderTexture(width, height);
        var pitch = StageLayout.CameraPitch * MathF.PI / 180;
        // The engine's world is left-handed; mirroring z gives the same view in Raylib's right-handed space.
        var eye = StageLayout.CameraPosition * new Vector3(1, 1, -1);
        var camera = new Camera3D(eye, eye + new Vector3(0, -MathF.Sin(pitch), -MathF.Cos(pitch)), Vector3.UnitY, StageLayout.FieldOfView, CameraProjection.Perspective);
        var ms = RendererBench.Measure(frames, () =>
        {
            Raylib.BeginDrawing();
            Raylib.BeginTextureMode(picture);
            Raylib.ClearBackground(new Color(120, 170, 230, 255));
            Raylib.BeginMode3D(camera);
            foreach (var item in items)
            {
                var p = item.Position * new Vector3(1, 1, -1);
                var c = new Color((byte)(item.Color.R * 255), (byte)(item.Color.G * 255), (byte)(item.Color.B * 255), (byte)255);
                switch (item.Shape)
                {
                    case StageLayout.Shape.Box:
                        Raylib.DrawCubeV(p, item.Size, c);
                        break;
                    case StageLayout.Shape.Sphere:
                        Raylib.DrawSphereEx(p, item.Size.X / 2, 16, 24, c);
                        break;
                    default:
                        Raylib.DrawCylinder(p - new Vector3(0, item.Size.Y / 2, 0), item.Size.X / 2, item.Size.X / 2, item.Size.Y, 24, c);
                        break;
                }
            }
            Raylib.EndMode3D();
            Raylib.EndTextureMode();
            Raylib.ClearBackground(new Color(0, 0, 0, 255));
            Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, new Color(255, 255, 255, 255));
            Raylib.EndDrawing();
        });
        Raylib.UnloadRenderTexture(picture);
        Raylib.CloseWindow();
        return ms;
    }
}
