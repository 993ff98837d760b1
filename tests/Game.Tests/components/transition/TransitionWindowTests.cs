/*
 * Runs a scene change in the real Raylib window and checks the pixels of two screenshots, one
 * taken while the picture is frozen and one after the fade. BuildStage draws a red sky, a label
 * near the top and a translucent black band; the transition's action then turns the sky blue and
 * changes the label behind the overlay. The shots go to a temporary folder, are read back once the
 * application is disposed, and are compared within a tolerance.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

/// <summary>The scene-change overlay drawn by the real window, in this process (CI runs the tests under a virtual display).</summary>
public sealed class TransitionWindowTests : IDisposable
{
    private static readonly Color Before = new(0.85f, 0.15f, 0.1f);
    private static readonly Color After = new(0.1f, 0.3f, 0.85f);
    private static readonly Color Shade = new(0, 0, 0, 0.5f);

    /// <summary>
    /// xUnit disposes the test instance after its test, which removes this folder and the
    /// screenshots in it.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-transition-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact(InProcess = true)]
    public void Mid_transition_the_window_shows_the_captured_picture_and_after_the_fade_the_new_scene()
    {
        var mid = Path.Combine(dir, "mid.png");
        var end = Path.Combine(dir, "end.png");
        // Both are filled by the scene builder once the application starts, so the action below
        // may use them only after that.
        Camera? camera = null;
        Label? level = null;

        using (var app = new Application(new AppOptions
        {
            Backend = new RaylibBackend(270, 480, "Transition test"),
            Clock = new FixedClock(1.0 / 60),
            Width = 270,
            Height = 480,
            RegisterResources = UiContent.Register,
            Scenes = new[]
            {
                new SceneBuilder("Stage", _ => (camera, level) = BuildStage()),
            },
        }))
        {
            app.Start();
            Run(app, 5);
            SceneTransition.BeginTransition((_, _) =>
            {
                // The next stage: another sky and another label, drawn behind the frozen picture.
                camera!.BackgroundColor = After;
                level!.Text = "LEVEL 2";
            }, null, null);
            // Leaves frames for the capture and the action, so the shot shows the frozen picture
            // over a stage that has already changed.
            Run(app, 6);
            // A frame has to run after the request for the picture to be taken, so one step
            // follows before the fade begins.
            app.RequestScreenshot(mid);
            Run(app, 1);
            Assert.True(SceneTransition.IsRunning());
            SceneTransition.EndTransition();
            // The fixed clock gives 1/60 of a second a frame, so 20 frames cover the fade of a
            // third of a second, and the screenshot frame comes after them.
            Run(app, 20);
            app.RequestScreenshot(end);
            Run(app, 1);
            Assert.Empty(GameObject.FindAll<CaptureSceneChanger>(includeInactive: true));
        }

        var during = PngImage.Load(mid);
        var after = PngImage.Load(end);
        // Row 400 lies below the band, which covers rows 240 to 288, so this point is plain sky in
        // both pictures: still red in the first, blue in the second.
        AssertNear(Before, during[20, 400]);
        AssertNear(After, after[20, 400]);
        // The frozen picture is the right way up: the label stays at the top.
        Assert.True(WhitePixels(during, 0, 100) > 50);
        // A picture drawn upside down would put the label in these bottom rows.
        Assert.Equal(0, WhitePixels(during, 380, 480));
        // A translucent panel leaves the picture opaque: the frozen picture shows the old sky shaded, with nothing of
        // the new scene behind it coming through, and the window shows every pixel at full strength.
        AssertNear(new Color(Before.R * 0.5f, Before.G * 0.5f, Before.B * 0.5f), during[20, 260]);
        AssertOpaque(during);
        AssertOpaque(after);
    }

    private static void AssertOpaque(PngImage image)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                Assert.True(image[x, y].A == 255, $"pixel {x},{y} has alpha {image[x, y].A}");
            }
        }
    }

    /// <summary>
    /// Counts from fromRow up to but not including toRow. All three channels must exceed 230, so
    /// neither sky colour counts, nor do dim pixels at the edges of the letters.
    /// </summary>
    private static int WhitePixels(PngImage image, int fromRow, int toRow)
    {
        var count = 0;
        for (var y = fromRow; y < toRow; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r > 230 && g > 230 && b > 230)
                {
                    count++;
                }
            }
        }
        return count;
    }

    private static void Run(Application app, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            app.Step();
        }
    }

    private static (Camera, Label) BuildStage()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.BackgroundColor = Before;

        var content = MakeCanvas("Content", CanvasDepth.CONTENT_UI);
        var labelObject = new GameObject("Level", ui: true) { Layer = Layers.UI };
        var rect = (RectTransform)labelObject.Transform;
        rect.SetParent(content.GameObject.Transform, keepWorldPose: false);
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(1, 1);
        rect.SizeDelta = new Vector2(0, 200);
        // The 270 by 480 window shows the 1080 by 1920 canvas at a quarter size, so 200 units down
        // is 50 pixels, within the rows 0 to 100 that are searched for white.
        rect.AnchoredPosition = new Vector2(0, -200);
        var label = labelObject.AddComponent<Label>();
        label.Text = "LEVEL 1";
        label.FontSize = 120;

        var shade = new GameObject("Shade", ui: true) { Layer = Layers.UI };
        var band = (RectTransform)shade.Transform;
        band.SetParent(content.GameObject.Transform, keepWorldPose: false);
        // Anchors count from the bottom: 0.4 to 0.5 of 480 rows is 192 to 240 up, or rows 240 to
        // 288 from the top. The shaded sample at row 260 falls inside. With a zero SizeDelta the
        // anchors alone set the size.
        band.AnchorMin = new Vector2(0, 0.4f);
        band.AnchorMax = new Vector2(1, 0.5f);
        band.SizeDelta = Vector2.Zero;
        shade.AddComponent<Image>().Color = Shade;

        var play = new GameObject("Play").AddComponent<PlayBehaviour>();
        play.uiCanvas = MakeCanvas("UI", CanvasDepth.UI);
        return (camera, label);
    }

    /// <summary>
    /// The depth is set inside the template's factory, so it is in place before Instantiate returns
    /// the canvas.
    /// </summary>
    private static CanvasBehaviour MakeCanvas(string name, CanvasDepth depth) =>
        EngineObject.Instantiate(new Template(name, () =>
        {
            var go = new GameObject(name, ui: true) { Layer = Layers.UI };
            var canvas = go.AddComponent<Canvas>();
            canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            canvas.ReferenceResolution = new Vector2(1080, 1920);
            go.AddComponent<GraphicRaycaster>();
            go.AddComponent<CanvasBehaviour>().nDepth = depth;
            return go;
        }))!.GetComponent<CanvasBehaviour>()!;

    /// <summary>
    /// Allows a difference of up to 23 per channel and ignores alpha, which AssertOpaque checks.
    /// The red of the first sky is about 217 and its shaded half about 108, so the tolerance cannot
    /// confuse the two.
    /// </summary>
    private static void AssertNear(Color expected, (byte R, byte G, byte B, byte A) actual)
    {
        var (r, g, b, _) = expected.ToBytes();
        Assert.True(Math.Abs(r - actual.R) < 24 && Math.Abs(g - actual.G) < 24 && Math.Abs(b - actual.B) < 24,
            $"expected about {r},{g},{b}, got {actual.R},{actual.G},{actual.B}");
    }
}
