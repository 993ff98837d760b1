/*
 * Opens real windows on the Raylib backend, changes label text between frames and compares
 * screenshots, to check that glyphs needed late come out right and leave earlier ones alone. The
 * tests build their window through Window and Text, step the application by hand and ask for a
 * screenshot before the step that delivers it. The saved pictures are then read back and compared
 * in horizontal bands, one per label: texel for texel with SameInBand, or by shape with Ink. The
 * pictures live in a temporary folder that Dispose deletes.
 */
using System.Numerics;
using System.Text;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

/// <summary>Glyphs rasterised when a text first needs them: late letters draw as themselves, early ones stay as they were.</summary>
public sealed class GlyphWindowTests : IDisposable
{
    private const int Width = 270;
    private const int Height = 480;

    private readonly string dir = Directory.CreateTempSubdirectory("sniper-glyphs-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact(InProcess = true)]
    public void Letters_first_shown_late_draw_as_themselves_and_the_early_ones_do_not_change()
    {
        Label? late = null;
        Label? question = null;
        var before = Path.Combine(dir, "before.png");
        var after = Path.Combine(dir, "after.png");
        using (var app = Window(canvas =>
        {
            Text(canvas, "VELMORA", 0.2f, true);
            late = Text(canvas, "", 0.5f, false);
            question = Text(canvas, "", 0.7f, false);
        }))
        {
            app.Start();
            app.Step();
            // The bold V must already be known after one frame, with a positive advance, so the
            // early word really was drawn from its own glyphs before the flood below.
            Assert.True(app.Backend is IGraphicsBackend g && g.TryGetGlyph('V', true, out var v) && v.Advance > 0, "no bold V");
            app.RequestScreenshot(before);
            app.Step();
            // Every other glyph the fonts cover arrives at once, then one that stands apart from its fallback.
            var all = new StringBuilder();
            // Codes 127 to 160 are control characters and the no-break space, which leave no ink.
            // What remains is 94 + 95 = 189 characters.
            for (var c = 33; c < 256; c++)
            {
                if (c is < 127 or > 160)
                {
                    all.Append((char)c);
                }
            }
            late!.Text = "é" + all + "…★✓";
            question!.Text = "?";
            app.Step();
            // Cut back to one letter, so that its band holds a single shape to set against the
            // question mark.
            late.Text = "é";
            app.Step();
            app.RequestScreenshot(after);
            app.Step();
        }
        var first = PngImage.Load(before);
        var second = PngImage.Load(after);
        var band = Band(Height * 0.2f);
        Assert.True(Ink(first, band).Count > 100, "the early word has no ink");
        SameInBand(first, second, band, "the early word changed");
        var e = Ink(second, Band(Height * 0.5f));
        var q = Ink(second, Band(Height * 0.7f));
        Assert.True(e.Count > 20, "the late é has no ink");
        // A missing letter drawn as a question mark would give the same set here, because Ink
        // takes out both the band's height and the horizontal position.
        Assert.NotEqual(q, e);
    }

    [WindowFact(InProcess = true)]
    public void A_glyph_written_into_the_atlas_after_its_first_draw_looks_as_one_that_was_there_from_the_start()
    {
        // Small type is drawn from the smaller mipmap levels, which a later glyph rewrites in place.
        var together = Shoot("together.png", first: "ab", then: "ab");
        // Here b is first needed by the second text, while the other run had it from the first
        // frame. That history is the one difference between the two pictures.
        var later = Shoot("later.png", first: "a", then: "ab");

        var band = Band(Height * 0.5f);
        // The limit of 200 also counts mid-grey texels, which the default of 128 would leave out.
        Assert.True(Ink(together, band, 200).Count > 10, "the small word has no ink");
        SameInBand(together, later, band, "the word differs");
    }

    // One window showing `first` for a frame, then `then` in 12-pixel type, shot once `then` has been drawn.
    private PngImage Shoot(string name, string first, string then)
    {
        var path = Path.Combine(dir, name);
        Label? label = null;
        using (var app = Window(canvas =>
        {
            label = Text(canvas, first, 0.5f, false);
            label.FontSize = 12;
        }))
        {
            app.Start();
            app.Step();
            label!.Text = then;
            app.Step();
            app.RequestScreenshot(path);
            app.Step();
        }
        return PngImage.Load(path);
    }

    // A white window whose one scene is a camera and a canvas that `fill` puts the texts on.
    private static Application Window(Action<GameObject> fill) => new(new AppOptions
    {
        Backend = new RaylibBackend(Width, Height, "Glyph test"),
        Clock = new FixedClock(1.0 / 60),
        Scenes = new[] { new SceneBuilder("Glyphs", _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.ClearMode = CameraClearMode.SolidColor;
            // White behind black text lets Ink tell the letters by the red channel alone.
            camera.BackgroundColor = Color.White;
            var canvas = new GameObject("Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            fill(canvas);
        }) },
        Width = Width,
        Height = Height,
    });

    private static void SameInBand(PngImage a, PngImage b, (int Top, int Bottom) band, string what)
    {
        for (var py = band.Top; py < band.Bottom; py++)
        {
            for (var px = 0; px < Width; px++)
            {
                Assert.True(a[px, py] == b[px, py], $"{what} at ({px}, {py})");
            }
        }
    }

    /// <summary>
    /// Rows count down from the top of the picture: a centre of 96 gives rows 76 to 115, the same
    /// 40 rows that Text gives its label.
    /// </summary>
    private static (int Top, int Bottom) Band(float centre) => ((int)centre - 20, (int)centre + 20);

    // The dark texels of a band, relative to the band's first dark column, so two glyphs drawn centred can be compared.
    private static HashSet<(int, int)> Ink(PngImage png, (int Top, int Bottom) band, int below = 128)
    {
        var ink = new List<(int X, int Y)>();
        for (var y = band.Top; y < band.Bottom; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (png[x, y].R < below)
                {
                    ink.Add((x, y - band.Top));
                }
            }
        }
        // With ink in columns 100 to 110 the result holds columns 0 to 10. A band without ink
        // gives an empty set, so callers check the count before they compare.
        var left = ink.Count > 0 ? ink.Min(p => p.X) : 0;
        return ink.Select(p => (p.X - left, p.Y)).ToHashSet();
    }

    private static Label Text(GameObject canvas, string text, float fromTop, bool bold)
    {
        var go = new GameObject("Text", ui: true);
        var rect = (RectTransform)go.Transform;
        rect.SetParent(canvas.Transform, keepWorldPose: false);
        // Anchors count up from the bottom, so 0.2 from the top becomes 0.8. Both anchors share
        // that height, which leaves SizeDelta to set the 40 pixels.
        rect.AnchorMin = new Vector2(0, 1 - fromTop);
        rect.AnchorMax = new Vector2(1, 1 - fromTop);
        rect.SizeDelta = new Vector2(0, 40);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 32;
        label.Bold = bold;
        label.Color = Color.Black;
        label.Alignment = TextAlignment.MiddleCenter;
        return label;
    }
}
