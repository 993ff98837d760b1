/*
 * Checks the vertices the engine hands to a graphics backend: where the corners land on the
 * picture, in which colours, and when a label's layout is reused. Build fills a RenderFrame from
 * the running app; each command in frame.Ui names its stretch of frame.UiVertices by first index
 * and count, which Corners cuts out and Near compares within a tolerance. The tests run on the
 * headless TestApp except the last, which starts an Application on GlyphBackend to know the glyph
 * boxes exactly. Positions have y pointing up.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.UI;

/// <summary>The frame's interface as the backend gets it: every command's corners, placed on the picture by the engine.</summary>
public sealed class UiVertexTests
{
    /// <summary>Leaves the mesh as it is, so the label is drawn from its mesh-effect mesh.</summary>
    private sealed class Keep : Behaviour, IUiMeshModifier
    {
        public bool IsModifying => IsActiveAndEnabled;

        public void ModifyMesh(UiMesh mesh)
        {
        }
    }

    /// <summary>A backend with a font whose every glyph is the same box, in an atlas region that moves with the version.</summary>
    private sealed class GlyphBackend : IBackend, IGraphicsBackend
    {
        public int GlyphVersion { get; set; }

        public bool IsHeadless => true;

        public bool CloseRequested => false;

        public IAudioBackend Audio { get; } = new SilentAudio();

        public void Poll(InputState input, ScreenState screen)
        {
        }

        /// <summary>
        /// Draws nothing but still runs the pass it is given, so the work inside that pass is not
        /// skipped.
        /// </summary>
        public void Render(RenderFrame frame, Action guiPass) => guiPass();

        public bool SaveScreenshot(string path) => false;

        public Vector2 WindowToPicture(Vector2 window, ScreenState screen) => window;

        public Texture CaptureScreen() => Texture.CreateGpu(1, 1, "Capture");

        public void Dispose()
        {
        }

        public bool TryGetGlyph(char c, bool bold, out Glyph glyph)
        {
            // Sizes are shares of the type size: at 20, the advance of 0.5 is 10 units, and 0.1
            // and 0.2 put the box 2 units right and 4 down. The atlas region starts at 0.1 times
            // the version, so version 3 puts it at 0.3.
            glyph = new Glyph(0.5f, 0.1f, 0.2f, 0.3f, 0.6f, new Rect(0.1f * GlyphVersion, 0, 0.1f, 0.1f));
            return true;
        }
    }

    private static RenderFrame Build(TestApp app)
    {
        // A new frame for each call, so a test can still read an earlier frame after building a
        // later one.
        var frame = new RenderFrame();
        app.App.Rendering.BuildFrame(frame);
        return frame;
    }

    private static Vector2[] Corners(RenderFrame frame, in UiDrawCommand c) =>
        frame.UiVertices.Slice(c.VertexFirst, c.VertexCount).ToArray().Select(v => v.Position).ToArray();

    private static void Near(Vector2 expected, Vector2 actual, float within = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");

    [Fact]
    public void An_image_is_one_quad_on_its_rectangle_turned_about_its_pivot_and_grey_in_its_colours_unless_textured()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var panel = UiFixture.MakeImage(canvas.Transform, "Panel", new Vector2(200, 400), new Vector2(100, 60));
        panel.Color = new Color(1, 0, 0, 0.5f);
        panel.Material = new Material("Grey") { Grayscale = true };
        var icon = UiFixture.MakeImage(canvas.Transform, "Icon", new Vector2(300, 300), new Vector2(40, 20));
        icon.Sprite = Sprite.FromTexture(new Texture(8, 8, Color.White, "Icon"));
        icon.Material = panel.Material;
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var frame = Build(app);

        var p = frame.Ui[0];
        Assert.Equal((4, UiMeshTexture.None), (p.VertexCount, p.TextureKind));
        var corners = Corners(frame, p);
        // The corners run counter-clockwise from the lower left. A centre of (200, 400) and a size
        // of 100 by 60 give 150 to 250 across and 370 to 430 up.
        Near(new Vector2(150, 370), corners[0]);
        Near(new Vector2(250, 370), corners[1]);
        Near(new Vector2(250, 430), corners[2]);
        Near(new Vector2(150, 430), corners[3]);
        var v = frame.UiVertices[p.VertexFirst];
        // Without a texture the grey is already in the vertices: pure red becomes 76 in all three
        // channels, about 0.299 of 255. Half alpha is 127.5, rounded to 128.
        Assert.Equal((76, 76, 76, 128), (v.R, v.G, v.B, v.A));
        var i = frame.Ui[1];
        Assert.Equal(UiMeshTexture.Texture, i.TextureKind);
        var turned = Corners(frame, i);
        // A quarter turn counter-clockwise about the centre: the lower left corner goes to the lower right.
        Near(new Vector2(310, 280), turned[0]);
        // A quarter turn takes an offset (x, y) from the centre to (-y, x): the upper right (20,
        // 10) becomes (-10, 20), hence (290, 320).
        Near(new Vector2(290, 320), turned[2]);
        var t = frame.UiVertices[i.VertexFirst];
        // The icon shares the grey material, but its vertices stay white, since a vertex colour
        // alone cannot turn a texture grey.
        Assert.Equal((255, 255, 255, 255), (t.R, t.G, t.B, t.A));
        Assert.Equal(new Vector2(0, 0), t.Uv);
    }

    [Theory]
    [InlineData(SpriteShape.Ring, 1f)]
    [InlineData(SpriteShape.Ring, 0.5f)]
    [InlineData(SpriteShape.Crosshair, 1f)]
    [InlineData(SpriteShape.Cross, 1f)]
    [InlineData(SpriteShape.Ellipse, 0.25f)]
    [InlineData(SpriteShape.RoundedRect, 1f)]
    public void Strokes_and_curves_are_quads_inside_their_rectangle_and_a_fill_draws_its_share(SpriteShape shape, float fill)
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var image = UiFixture.MakeImage(canvas.Transform, "Shape", new Vector2(270, 480), new Vector2(200, 200));
        image.Sprite = Sprite.FromShape(shape, cornerRadius: 30, thickness: 8);
        image.Type = ImageType.Filled;
        image.FillAmount = fill;
        // The corner count at the row's own fill, taken before the fill is set to 1 for the full
        // count below.
        var whole = Build(app).Ui[0].VertexCount;
        image.FillAmount = 1;

        var frame = Build(app);

        var c = frame.Ui[0];
        Assert.True(c.VertexCount > 4 && c.VertexCount % 4 == 0, $"{c.VertexCount} corners");
        // A 200-unit square about (270, 480) spans 170 to 370 and 380 to 580, with 0.01 allowed
        // for rounding.
        Assert.All(Corners(frame, c), p => Assert.True(p.X >= 169.99f && p.X <= 370.01f && p.Y >= 379.99f && p.Y <= 580.01f, $"{p} outside"));
        if (fill < 1)
        {
            // The share may exceed its exact part by 16 corners, or four quads: of 400 corners,
            // half a fill may draw up to 216.
            Assert.InRange(whole, 4, c.VertexCount * fill + 16);
        }
    }

    [Fact]
    public void An_upright_label_starts_each_line_on_a_whole_pixel_and_keeps_its_layout_while_it_moves_or_scales()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        // The position is fractional on purpose, so that a line can start on a whole pixel only by
        // being snapped.
        var rect = UiFixture.MakeRect(canvas.Transform, "Label", Vector2.Zero, Vector2.Zero, new Vector2(200.3f, 500.6f), new Vector2(170, 200));
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = "GO GO GO GO";
        label.FontSize = 30;

        var frame = Build(app);
        var c = frame.Ui[0];
        var mesh = c.Mesh!;
        // Eleven characters, the wrap's blank included, a quad each; 18 units an advance fit three words a line.
        Assert.Equal(44, c.VertexCount);
        // "GO GO GO" and the blank at the wrap are nine quads, so the second line starts at vertex
        // 9 × 4 = 36. Eight advances of 18 take 144 of the 170 units; all eleven would need 198.
        var starts = new[] { 0, 36 }.Select(k => frame.UiVertices[c.VertexFirst + k].Position).ToArray();
        // Pixel rows count down from the top of a picture 960 high, so y is turned over before it
        // is compared with its rounded value.
        Assert.All(starts, p => Assert.Equal((MathF.Round(p.X), MathF.Round(960 - p.Y)), (p.X, 960 - p.Y)));
        Assert.InRange(starts[0].Y - starts[1].Y, 30 * TextMesher.LineAdvance - 0.5f, 30 * TextMesher.LineAdvance + 0.5f);

        rect.AnchoredPosition += new Vector2(0.4f, 0.2f);
        rect.LocalScale = new Vector3(1.5f, 1.5f, 1);
        var moved = Build(app).Ui[0];

        // The same mesh, still at version 1, shows that neither the move nor the scale caused a
        // new layout.
        Assert.Same(mesh, moved.Mesh);
        Assert.Equal(1, mesh.Version);
    }

    [Theory]
    [InlineData("LEVEL 3", false, false)]
    [InlineData("A LONGER LINE THAT WRAPS TWICE OVER", false, false)]
    [InlineData("TOO LONG TO FIT WITHOUT SHRINKING", true, false)]
    [InlineData("TWO\nLINES", true, true)]
    public void A_label_drawn_plainly_and_through_a_mesh_effect_puts_its_glyphs_in_the_same_places(string text, bool bestFit, bool turned)
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas(scale: 1.5f);
        var rect = UiFixture.MakeRect(canvas.Transform, "Label", Vector2.Zero, Vector2.Zero, new Vector2(150, 300), new Vector2(240, 60));
        rect.LocalEulerAngles = new Vector3(0, 0, turned ? 30 : 0);
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 24;
        label.BestFit = bestFit;
        label.MinFontSize = 8;
        label.Alignment = TextAlignment.LowerRight;

        var plainFrame = Build(app);
        var plain = Corners(plainFrame, plainFrame.Ui[0]);
        // Added after the plain frame was built, so the same label is drawn once by each route.
        var keep = rect.GameObject.AddComponent<Keep>();
        var effectFrame = Build(app);
        var effect = Corners(effectFrame, effectFrame.Ui[0]);

        Assert.Equal(UiDrawKind.Mesh, effectFrame.Ui[0].Kind);
        Assert.Equal(plain.Length, effect.Length);
        // An upright plain label snaps each line to whole pixels; nothing else differs.
        for (var k = 0; k < plain.Length; k++)
        {
            // Snapping moves a line by at most half a pixel along each axis, a distance of √0.5,
            // about 0.707. A turned label is not snapped, so its limit is far tighter.
            Near(effect[k], plain[k], turned ? 1e-2f : 0.71f);
        }
        Assert.True(keep.IsModifying);
    }

    [Fact]
    public void Text_is_laid_out_from_the_backend_fonts_glyphs_and_again_when_they_move()
    {
        var backend = new GlyphBackend();
        using var app = new Application(new AppOptions
        {
            Backend = backend,
            Clock = new FixedClock(1.0 / 60),
            Scenes = [new SceneBuilder("Startup", _ => { })],
        });
        app.Start();
        var canvas = UiFixture.MakeCanvas();
        var rect = UiFixture.MakeRect(canvas.Transform, "Label", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(100, 40));
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = "AB";
        label.FontSize = 20;
        label.Alignment = TextAlignment.UpperLeft;
        var frame = new RenderFrame();

        app.Rendering.BuildFrame(frame);

        // Measuring uses the backend's advances too: the wider line, AB, is 2 × 10 units, and the
        // second line adds one line advance to the height.
        Assert.Equal(new Vector2(20, 20 * (1 + TextMesher.LineAdvance)), TextMetrics.Measure("AB\nA", 20));
        var b = frame.UiVertices[frame.Ui[0].VertexFirst + 4];
        // The second glyph's box: one advance on from the rectangle's left, its bearing below the rectangle's top.
        Near(new Vector2(50 + 10 + 2, 120 - 4), b.Position);
        Assert.Equal(new Vector2(0, 0), b.Uv);
        backend.GlyphVersion = 3;
        // Nothing on the label has changed, so the new glyph version alone has to bring about the
        // new layout; the old one would keep the coordinate 0.
        app.Rendering.BuildFrame(frame);
        Assert.Equal(0.3f, frame.UiVertices[frame.Ui[0].VertexFirst + 4].Uv.X, 5);
    }
}
