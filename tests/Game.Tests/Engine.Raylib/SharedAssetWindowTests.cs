/*
 * Runs the same small scene in two windows, one after the other in one process, and checks by
 * pixel colour that shared assets still draw in the second. Build makes the scene from a lit box
 * and a picture strip, and Run opens a window on it, steps three frames and saves a screenshot.
 * The mesh and the texture are held in statics, so they outlive the first window, and the order of
 * the two runs is what the test is about.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

/// <summary>A mesh and a picture shared by every scene still draw in a window opened after another one closed.</summary>
public sealed class SharedAssetWindowTests : IDisposable
{
    private const int Width = 180;
    private const int Height = 320;

    /// <summary>
    /// Static on purpose for the test: both windows get the same texture object, where one made
    /// inside Build would be new for the second scene.
    /// </summary>
    private static readonly SharedAsset<Texture> Green = new(() => new Texture(8, 8, new Color(0.1f, 0.8f, 0.2f), "Shared green"));

    private readonly string dir = Directory.CreateTempSubdirectory("sniper-shared-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static void Build(Scene scene)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -6);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.BackgroundColor = Color.Black;
        new GameObject("Sun").AddComponent<DirectionalLight>();
        var box = new GameObject("Crate");
        box.Transform.LocalScale = Vector3.One * 1.5f;
        box.AddComponent<MeshRenderer>().Set(Mesh.Box, new Material("Crate", new Color(0.9f, 0.45f, 0.15f)));

        var canvasObject = new GameObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        var strip = new GameObject("Strip", ui: true);
        strip.Transform.SetParent(canvasObject.Transform, keepWorldPose: false);
        var rect = (RectTransform)strip.Transform;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0.15f);
        // With zero offsets the strip fills its anchors exactly: the lowest 15% of 320 rows, which
        // is 48. The sample taken 8 rows above the bottom falls well inside.
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        strip.AddComponent<RawImage>().Texture = Green.Value;
    }

    private string Run(string name)
    {
        var shot = Path.Combine(dir, name + ".png");
        // Disposed when Run returns, so the first window is closed before the second is opened.
        using var app = new Application(new AppOptions
        {
            Backend = new RaylibBackend(Width, Height, "Sniper shared asset test"),
            Clock = new FixedClock(1.0 / 60),
            Scenes = new[] { new SceneBuilder("Shared", Build) },
            PrefsPath = Path.Combine(dir, name + ".json"),
            Width = Width,
            Height = Height,
        });
        app.Start();
        for (var i = 0; i < 3; i++)
        {
            app.Step();
        }
        Assert.True(app.Backend.SaveScreenshot(shot));
        return shot;
    }

    [WindowFact(InProcess = true)]
    public void The_second_window_draws_the_shared_box_and_picture_the_first_one_uploaded()
    {
        // Run just to have the shared assets drawn once by a window that is then gone; its picture
        // is not looked at.
        Run("first");
        var png = PngImage.Load(Run("second"));
        var crate = png[Width / 2, Height / 2];
        // Comparing channels with a margin of 60 leaves room for shading, where an exact colour
        // would not.
        Assert.True(crate.R > crate.B + 60, $"the shared box should be drawn orange in the middle, was {crate}");
        var strip = png[Width / 2, Height - 8];
        Assert.True(strip.G > strip.R + 60 && strip.G > strip.B + 60, $"the shared picture should be drawn green along the bottom, was {strip}");
    }
}
