/*
 * Renders a small scene in a real window, saves a screenshot after five fixed steps and compares
 * chosen pixels with the expected colours. Build is handed to the application as its one scene.
 * The screenshot is taken while the application is still open and read back once it is disposed.
 * Both the picture and the preferences live in a temporary directory that Dispose removes after
 * the test.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

/// <summary>The gradient background drawn by the real renderer, behind a lit shape.</summary>
public sealed class GradientWindowTests : IDisposable
{
    private const int Width = 270;
    private const int Height = 480;
    private static readonly Color Top = new(0.1f, 0.25f, 0.8f);
    private static readonly Color Bottom = new(0.95f, 0.9f, 0.75f);

    private readonly string dir = Directory.CreateTempSubdirectory("sniper-gradient-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -9);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<DirectionalLight>();

        var box = new GameObject("Crate");
        box.Transform.EulerAngles = new Vector3(20, 35, 0);
        box.Transform.LocalScale = Vector3.One * 1.2f;
        box.AddComponent<MeshRenderer>().Set(Mesh.Box, new Material("Crate", new Color(0.9f, 0.45f, 0.15f)));

        var background = new GameObject("Background").AddComponent<GradientBackground>();
        background.backgroundCam = camera;
        background.topColor = Top;
        background.bottomColor = Bottom;
        // A single bit, so the plane lands on layer 30, away from the crate, which is given no
        // layer here.
        background.gradientLayerMask = 1 << 30;
        // Unlit and white, so that neither the sun nor a tint shifts the vertex colours that the
        // pixels are compared with.
        background.vertexColorOnly = new Material("Vertex Colour Only", Color.White, unlit: true);
    }

    [WindowFact(InProcess = true)]
    public void The_top_colour_is_above_the_bottom_colour_below_and_the_shape_in_front()
    {
        var shot = Path.Combine(dir, "gradient.png");
        using (var app = new Application(new AppOptions
        {
            Backend = new RaylibBackend(Width, Height, "Sniper gradient test"),
            Clock = new FixedClock(1.0 / 60),
            Scenes = new[] { new SceneBuilder("Gradient", Build) },
            PrefsPath = Path.Combine(dir, "prefs.json"),
            Width = Width,
            Height = Height,
        }))
        {
            app.Start();
            for (var i = 0; i < 5; i++)
            {
                app.Step();
            }
            Assert.True(app.Backend.SaveScreenshot(shot));
        }
        // Set this variable to an existing directory to keep the picture after the temporary one
        // is deleted; a copy from an earlier run is overwritten.
        var keep = Environment.GetEnvironmentVariable("SNIPER_KEEP_SCREENSHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            File.Copy(shot, Path.Combine(keep, "gradient.png"), overwrite: true);
        }

        var png = PngImage.Load(shot);
        // Row 1 of 480 is about 0.2 percent into the gradient, far less than the tolerance allows
        // for.
        AssertNear(Top, png[Width / 2, 1], "top edge");
        AssertNear(Bottom, png[Width / 2, Height - 2], "bottom edge");
        // Column 4 stays clear of the crate in the middle; halfway between the two colours is
        // about (134, 147, 198) in bytes.
        AssertNear(Color.Lerp(Top, Bottom, 0.5f), png[4, Height / 2], "left edge half-way down");
        var shape = png[Width / 2, Height / 2];
        // The bare gradient is bluer than red at this height, about 198 against 134, so a crate
        // that is missing or hidden behind the plane fails here.
        Assert.True(shape.R > shape.B + 60, $"the crate in the middle should be orange, was {shape}");
    }

    private static void AssertNear(Color expected, (byte R, byte G, byte B, byte A) actual, string where)
    {
        var (r, g, b, _) = expected.ToBytes();
        // Takes the worst of the three colour channels and leaves alpha out; byte differences are
        // computed as int, so a negative one does not wrap.
        var off = Math.Max(Math.Abs(r - actual.R), Math.Max(Math.Abs(g - actual.G), Math.Abs(b - actual.B)));
        Assert.True(off <= 12, $"{where}: expected about ({r}, {g}, {b}), was {actual}");
    }
}
