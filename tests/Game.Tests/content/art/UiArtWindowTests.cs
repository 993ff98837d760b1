/*
 * Draws the sprites from UiSprites in a real Raylib window and probes single pixels of a
 * screenshot to see that pictures drawn in one frame keep their own textures. Build sets up a
 * camera and a canvas and places the pictures through Picture; the test then steps the
 * application, takes the shot and compares it at chosen points. Moving a picture in Build means
 * working out its probe points again.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

/// <summary>The UI pictures painted in code, drawn by the real window next to each other.</summary>
public sealed class UiArtWindowTests : IDisposable
{
    private static readonly Color Sky = new(0.3f, 0.5f, 0.8f);

    private readonly string dir = Directory.CreateTempSubdirectory("sniper-ui-art-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact(InProcess = true)]
    public void Painted_pictures_and_shapes_draw_with_their_own_texture_side_by_side()
    {
        var path = Path.Combine(dir, "ui-art.png");
        using (var app = new Application(new AppOptions
        {
            Backend = new RaylibBackend(540, 960, "UI art test"),
            Clock = new FixedClock(1.0 / 60),
            RegisterResources = UiSprites.Register,
            Scenes = new[] { new SceneBuilder("Art", _ => Build()) },
        }))
        {
            app.Start();
            app.Step();
            app.RequestScreenshot(path);
            app.Step();
        }

        // Picture rows count from the top; the canvas is half the reference size, so (x, y) maps to (x / 2, 960 − y / 2).
        var shot = PngImage.Load(path);
        // The coin's centre (200, 700) maps to (100, 610) and its radius of 80 units to 40 pixels,
        // so this point lies 30 pixels out, three quarters of the way to the rim.
        AssertNear(new Color(0.99f, 0.78f, 0.19f), shot[130, 610], "coin face between its rim and its inner ring");
        // The disc's centre maps to (440, 810), with a radius of 65 pixels. This point is 45 left
        // and 25 down, about 51 away: on the disc, but outside the crosshair, which reaches only
        // 40 to each side.
        AssertNear(new Color(0.95f, 0.3f, 0.25f), shot[395, 835], "red disc");
        AssertNear(Color.White, shot[440, 785], "crosshair over the disc");
        AssertNear(new Color(0.93f, 0.93f, 0.93f), shot[270, 200], "panel");
        // The panel's box starts at (45, 85), so this point is inside the box and shows sky only
        // because the corner is rounded off.
        AssertNear(Sky, shot[47, 87], "sky beside the panel's rounded corner");
    }

    private static void Build()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.BackgroundColor = Sky;
        var go = new GameObject("Canvas", ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        Picture(go, UiSprites.Panel, new Vector2(540, 1500), new Vector2(900, 500), new Color(0.93f, 0.93f, 0.93f));
        Picture(go, UiSprites.Pill, new Vector2(540, 1000), new Vector2(500, 160), new Color(1f, 0.75f, 0.2f));
        Picture(go, UiSprites.Coin, new Vector2(200, 700), new Vector2(160, 160), Color.White);
        Picture(go, UiSprites.Icon("Gear"), new Vector2(540, 700), new Vector2(140, 140), Color.White);
        Picture(go, UiSprites.Circle, new Vector2(880, 300), new Vector2(260, 260), new Color(0.95f, 0.3f, 0.25f));
        // Added after the disc at the same centre, since later siblings are drawn over earlier
        // ones.
        Picture(go, UiSprites.Icon("Crosshair"), new Vector2(880, 300), new Vector2(160, 160), Color.White);
    }

    private static void Picture(GameObject canvas, string sprite, Vector2 at, Vector2 size, Color color)
    {
        var go = new GameObject(sprite, ui: true);
        var rect = (RectTransform)go.Transform;
        rect.SetParent(canvas.Transform, keepWorldPose: false);
        // With both anchors at the bottom left corner, the position is in plain canvas units from
        // there and SizeDelta is the size itself.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Sprite = UiSprites.Load(sprite);
        image.Color = color;
        // A missing sprite fails here, while the scene is being built, and not later as a puzzling
        // wrong pixel.
        Assert.NotNull(image.Sprite);
    }

    /// <summary>
    /// Each channel may differ by up to 29 and alpha is ignored; the text in what tells which probe
    /// point failed.
    /// </summary>
    private static void AssertNear(Color expected, (byte R, byte G, byte B, byte A) actual, string what)
    {
        var (r, g, b, _) = expected.ToBytes();
        Assert.True(Math.Abs(r - actual.R) < 30 && Math.Abs(g - actual.G) < 30 && Math.Abs(b - actual.B) < 30,
            $"{what}: expected about {r},{g},{b}, got {actual.R},{actual.G},{actual.B}");
    }
}
