using System.Diagnostics;
using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Bench;

/// <summary>
/// Frame time of a stage-sized scene drawn through the engine against a bare Raylib loop drawing the same primitives
/// into a picture of the same size, in one run; prints both and their ratio. Needs a display (run under xvfb-run -a).
/// </summary>
public static class RendererBench
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>Runs both loops; <c>renderer [frames] [shapes]</c>.</summary>
    public static int Run(string[] args)
    {
        if (!DisplayProbe.HasDisplay(out var reason))
        {
            Console.WriteLine($"renderer benchmark skipped: {reason}");
            return 0;
        }
        var frames = args.Length > 1 && int.TryParse(args[1], out var f) ? Math.Max(30, f) : 600;
        var shapes = args.Length > 2 && int.TryParse(args[2], out var s) ? Math.Max(1, s) : 40;
        Log.WriteToConsole = false;
        var items = StageLayout.Items(shapes);
        var bare = BareRaylibLoop.Run(items, frames, Width, Height);
        var engine = EngineLoop(items, frames);
        Console.WriteLine($"renderer benchmark: {items.Count} primitives, {frames} frames, {Width}x{Height} picture");
        Console.WriteLine($"  bare Raylib loop  {bare:F3} ms/frame");
        Console.WriteLine($"  engine renderer   {engine:F3} ms/frame");
        Console.WriteLine($"  ratio engine/bare {engine / bare:F2}");
        return 0;
    }

    private static double EngineLoop(IReadOnlyList<StageLayout.Item> items, int frames)
    {
        var backend = new RaylibBackend(Width, Height, "Sniper renderer benchmark", vsync: false);
        using var app = new Application(new AppOptions
        {
            Backend = backend,
            Clock = new RealClock(),
            Scenes = new[] { new SceneBuilder("Stage", _ => BuildStage(items)) },
            Width = Width,
            Height = Height,
        });
        app.Time.TargetFrameRate = 0;
        app.Start();
        return Measure(frames, app.Step);
    }

    private static void BuildStage(IReadOnlyList<StageLayout.Item> items)
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = StageLayout.CameraPosition;
        camera.Transform.EulerAngles = new Vector3(StageLayout.CameraPitch, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = StageLayout.FieldOfView;
        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -35, 0);
        sun.AddComponent<DirectionalLight>();
        foreach (var item in items)
        {
            var go = new GameObject(item.Shape.ToString());
            go.Transform.Position = item.Position;
            go.Transform.LocalScale = item.Shape == StageLayout.Shape.Cylinder ? item.Size with { Y = item.Size.Y / 2 } : item.Size;
            var mesh = item.Shape switch
            {
                StageLayout.Shape.Box => Mesh.Box,
                StageLayout.Shape.Sphere => Mesh.Sphere,
                _ => Mesh.Cylinder,
            };
            go.AddComponent<MeshRenderer>().Set(mesh, new Material(item.Shape.ToString(), item.Color));
        }
    }

    /// <summary>Milliseconds a frame, over <paramref name="frames"/> frames after a warm-up of a tenth as many.</summary>
    internal static double Measure(int frames, Action frame)
    {
        for (var i = 0; i < frames / 10; i++)
        {
            frame();
        }
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            frame();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }
}
