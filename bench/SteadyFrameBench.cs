/*
 * Measures whole application frames over a scene of primitives, particles and interface panels.
 * Setup draws up the layout, hands the application a scene builder that calls Build with it, and
 * steps past the first frames. The measured method then steps that same application on, so scene
 * state carries over from one call to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>Cost and allocations of one steady headless frame of a stage-sized scene with a lit camera, particles and a UI panel.</summary>
[MemoryDiagnoser]
public class SteadyFrameBench
{
    private Application app = null!;

    [Params(40, 200)]
    public int Shapes { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        // The list holds one more than Shapes, since the ground comes first: 40 gives 41
        // renderers.
        var items = StageLayout.Items(Shapes);
        app = new Application(new AppOptions
        {
            Backend = new DrawPrepBackend(),
            Scenes = new[] { new SceneBuilder("Stage", _ => Build(items)) },
        });
        app.Start();
        // Let the particles fill up and every first-frame hook run.
        for (var i = 0; i < 120; i++)
        {
            app.Step();
        }
    }

    private static void Build(IReadOnlyList<StageLayout.Item> items)
    {
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = StageLayout.CameraPosition;
        camera.AddComponent<Camera>();
        new GameObject("Sun").AddComponent<DirectionalLight>();
        foreach (var item in items)
        {
            var go = new GameObject("Shape");
            go.Transform.Position = item.Position;
            go.Transform.LocalScale = item.Size;
            // Cylinders take the sphere mesh too: of 40 shapes, 14 plus the ground are boxes and
            // 26 are spheres. Each object gets a Material of its own.
            go.AddComponent<MeshRenderer>().Set(item.Shape == StageLayout.Shape.Box ? Mesh.Box : Mesh.Sphere, new Material("Shape", item.Color));
        }
        var dust = new GameObject("Dust");
        dust.AddComponent<ParticleSystem>().RateOverTime = 30;
        dust.AddComponent<ParticleRenderer>();
        var canvas = new GameObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>().ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // Panels stand 120 apart, centred on zero: i = 0 sits at -300 and i = 5 at 300.
        for (var i = 0; i < 6; i++)
        {
            var panel = new GameObject("Panel", ui: true);
            panel.Transform.SetParent(canvas.Transform, keepWorldPose: false);
            ((RectTransform)panel.Transform).AnchoredPosition = new Vector2(0, i * 120 - 300);
            panel.AddComponent<Image>().Sprite = Sprite.RoundedRect(30);
            var label = new GameObject("Label", ui: true);
            label.Transform.SetParent(panel.Transform, keepWorldPose: false);
            label.AddComponent<Label>().Text = "LEVEL " + i;
        }
    }

    [GlobalCleanup]
    public void Cleanup() => app.Dispose();

    /// <summary>One whole frame: poll, passes, fixed steps, particles, render preparation and the GUI pass.</summary>
    [Benchmark]
    public int Frame()
    {
        app.Step();
        // Returning the count gives BenchmarkDotNet a result to consume.
        return app.Time.FrameCount;
    }
}
