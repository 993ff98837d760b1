/*
 * Draws the same word four times in a real window, plain and with a gradient, an outline and an
 * underline, and judges the effects by counting pixels in a screenshot. Build lays out the scene
 * with one Word per row, the application steps and writes the picture, and Count sorts the pixels
 * of each row by colour. The plain row serves as the measure for the others. Build and Count share
 * the row height and the background colour, so a change to either has to be made in both.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;
using Velmora.Standard;

namespace Sniper.Tests.EndToEnd;

/// <summary>Mesh effects on labels, drawn by the real window: each row is the same word, plain or with one effect.</summary>
public sealed class MeshEffectWindowTests : IDisposable
{
    private static readonly Color Back = new(0.3f, 0.5f, 0.8f);
    private const int RowHeight = 160;
    private const int Rows = 4;

    private readonly string dir = Directory.CreateTempSubdirectory("sniper-mesh-effects-").FullName;

    /// <summary>
    /// The screenshot lives in this folder, so it is gone after the test unless it was copied out.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact(InProcess = true)]
    public void A_gradient_an_outline_and_an_underline_change_the_picture_and_the_word_still_reads()
    {
        var path = Path.Combine(dir, "mesh-effects.png");
        using (var app = new Application(new AppOptions
        {
            Backend = new RaylibBackend(540, 960, "Mesh effect test"),
            Clock = new FixedClock(1.0 / 60),
            Scenes = new[] { new SceneBuilder("Effects", _ => Build()) },
        }))
        {
            app.Start();
            app.Step();
            // The request is made between two steps, so a frame still follows in which the picture
            // can be taken. The application is disposed before the file is loaded.
            app.RequestScreenshot(path);
            app.Step();
        }
        var keep = Environment.GetEnvironmentVariable("SNIPER_KEEP_SCREENSHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            // Copying comes before the assertions, so the picture of a failing run is kept too.
            // The target folder must already exist, because File.Copy does not create it.
            File.Copy(path, Path.Combine(keep, "mesh-effects.png"), overwrite: true);
        }
        var shot = PngImage.Load(path);
        var plain = Count(shot, 0);
        var gradient = Count(shot, 1);
        var outline = Count(shot, 2);
        var underline = Count(shot, 3);

        Assert.True(plain.Light > 1500, $"the plain word should show, {plain}");
        Assert.True(plain.Red < 50 && plain.Dark < 50, $"the plain word is white on blue, {plain}");
        Assert.True(gradient.Red > 400 && gradient.Yellow > 400, $"the gradient runs from yellow to red, {gradient}");
        // A gradient recolours the letters but does not move or resize them, so the inked area has
        // to stay within 20 percent of the plain word's.
        Assert.InRange(gradient.Ink, plain.Ink * 0.8, plain.Ink * 1.2);
        Assert.True(outline.Dark > plain.Ink / 2, $"the outline rings the word in black, {outline}");
        Assert.True(outline.Light > plain.Light / 3, $"the word stays white inside its outline, {outline}");
        Assert.True(underline.Dark > 300 && underline.BarRows > 0, $"a dark bar runs under the word, {underline}");
        Assert.True(underline.Light > plain.Light * 0.8, $"the underlined word still shows, {underline}");
    }

    /// <summary>
    /// The kinds are not a partition of ink: a blended edge pixel, or the orange middle of the
    /// gradient, counts as ink only.
    /// </summary>
    private readonly record struct Tally(int Light, int Red, int Yellow, int Dark, int Ink, int BarRows);

    /// <summary>Pixels of one row by kind; ink is every pixel that is not the background.</summary>
    private static Tally Count(PngImage shot, int row)
    {
        int light = 0, red = 0, yellow = 0, dark = 0, ink = 0, barRows = 0;
        for (var y = row * RowHeight; y < (row + 1) * RowHeight; y++)
        {
            var darkInRow = 0;
            for (var x = 0; x < 540; x++)
            {
                var (r, g, b, _) = shot[x, y];
                // These are the background's 0.3, 0.5 and 0.8 times 255, rounded to 77, 128 and
                // 204, with some tolerance. A pixel this close to them fits none of the four
                // colour kinds below, since its red lies between 57 and 97.
                var background = Math.Abs(r - 77) < 20 && Math.Abs(g - 128) < 20 && Math.Abs(b - 204) < 20;
                if (!background)
                {
                    ink++;
                }
                if (r > 220 && g > 220 && b > 220)
                {
                    light++;
                }
                if (r > 200 && g < 90 && b < 90)
                {
                    red++;
                }
                if (r > 200 && g > 190 && b < 90)
                {
                    yellow++;
                }
                if (r < 40 && g < 40 && b < 40)
                {
                    dark++;
                    darkInRow++;
                }
            }
            // More than 200 dark pixels in one line of the 540 wide picture count as part of a
            // bar.
            if (darkInRow > 200)
            {
                barRows++;
            }
        }
        return new Tally(light, red, yellow, dark, ink, barRows);
    }

    private static void Build()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.BackgroundColor = Back;
        var go = new GameObject("Canvas", ui: true);
        go.AddComponent<Canvas>();
        Word(go, 0);
        var gradient = Word(go, 1).AddComponent<UITextGradient>();
        gradient.m_color1 = new Color(1, 0.9f, 0.1f);
        gradient.m_color2 = new Color(1, 0.1f, 0.1f);
        var outline = Word(go, 2).AddComponent<CustomOutline>();
        outline.m_size = 4;
        outline.EffectColor = new Color(0, 0, 0, 1);
        // No colour is set here, so the dark pixels the test counts come from the effect's own
        // starting colour.
        var underline = Word(go, 3).AddComponent<Underline>();
        underline.LineThickness = 8;
        underline.LineOffset = 4;
    }

    private static GameObject Word(GameObject canvas, int row)
    {
        var go = new GameObject("Word " + row, ui: true);
        var rect = (RectTransform)go.Transform;
        rect.SetParent(canvas.Transform, keepWorldPose: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(270, 960 - (row + 0.5f) * RowHeight);
        rect.SizeDelta = new Vector2(500, RowHeight);
        var label = go.AddComponent<Label>();
        label.Text = "SNIPER";
        label.FontSize = 90;
        label.Color = Color.White;
        return go;
    }
}
