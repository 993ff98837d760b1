/*
 * Checks the commands that the UI writes for drawing: their order, rectangles, colours and the
 * fields for sprites, text, fills and clips. Each test builds a small tree, calls BuildDrawList
 * and inspects the list, with no rendering involved. A list may be passed in again after a change;
 * it then holds the new commands alone. Positions, sizes, radii and font sizes in a command are
 * picture pixels, with the canvas scale already applied.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.UI;

public sealed class UiDrawListTests
{
    [Fact]
    public void Image_under_a_canvas_makes_one_quad_at_its_picture_rectangle()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas(scale: 0.5f);
        var image = UiFixture.MakeImage(canvas.Transform, "Panel", new Vector2(200, 400), new Vector2(100, 60));
        image.Color = new Color(1, 0, 0, 0.5f);
        var list = new UiDrawList();

        app.App.Ui.BuildDrawList(list);

        // The canvas itself adds no command.
        Assert.Equal(1, list.Count);
        var command = list[0];
        Assert.Equal(UiDrawKind.Quad, command.Kind);
        // At scale 0.5 the centre (200, 400) becomes (100, 200) and the size 50 by 30, so the
        // corner is at (75, 185).
        AssertRect(new Rect(75, 185, 50, 30), command.Rect);
        Assert.Equal(new Color(1, 0, 0, 0.5f), command.Color);
        Assert.Same(image, command.Source);
    }

    [Fact]
    public void Filled_image_carries_method_origin_amount_and_direction_and_draws_nothing_when_empty()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var image = UiFixture.MakeImage(canvas.Transform, "Timer", new Vector2(100, 100), new Vector2(80, 80));
        image.Sprite = Sprite.Circle("Disc");
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = 2;
        image.FillClockwise = false;
        image.FillAmount = 0.25f;
        var list = new UiDrawList();

        app.App.Ui.BuildDrawList(list);

        var c = list[0];
        Assert.Equal((UiDrawKind.Quad, SpriteShape.Ellipse), (c.Kind, c.Shape));
        Assert.Equal((true, FillMethod.Radial360, 2, 0.25f, false), (c.Filled, c.FillMethod, c.FillOrigin, c.FillAmount, c.FillClockwise));

        // An amount above 1 counts as full, so the image is drawn as an ordinary quad without fill
        // data.
        image.FillAmount = 1.5f;
        app.App.Ui.BuildDrawList(list);
        Assert.False(list[0].Filled);
        // An empty fill leaves no command at all, and the count of 0 also shows that the earlier
        // command was cleared from the list.
        image.FillAmount = 0;
        app.App.Ui.BuildDrawList(list);
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void Sprites_textures_labels_and_materials_fill_their_fields_in_picture_pixels()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas(scale: 0.5f);
        var panel = UiFixture.MakeImage(canvas.Transform, "Panel", new Vector2(540, 960), new Vector2(400, 200));
        panel.Sprite = Sprite.RoundedRect(30);
        panel.Material = new Material("UI - Gray Default") { Grayscale = true };
        var texture = new Texture(64, 32, Color.White, "Atlas");
        var icon = UiFixture.MakeImage(canvas.Transform, "Icon", new Vector2(100, 100), new Vector2(200, 200));
        // The region is given in texture pixels and comes out as fractions of the 64 by 32
        // texture: 16 / 64 = 0.25 and 32 / 64 = 0.5 across, 16 / 32 = 0.5 up.
        icon.Sprite = Sprite.FromTexture(texture, new Rect(16, 0, 32, 16));
        icon.PreserveAspect = true;
        var raw = UiFixture.MakeRect(canvas.Transform, "Raw", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<RawImage>();
        raw.Texture = texture;
        var label = UiFixture.MakeRect(panel.Transform, "Label", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Label>();
        label.Text = "LEVEL 3";
        label.FontSize = 60;
        label.BestFit = true;
        label.MinFontSize = 20;
        label.Alignment = TextAlignment.UpperLeft;
        var list = new UiDrawList();

        app.App.Ui.BuildDrawList(list);

        // A child is drawn straight after its parent and before the parent's next sibling, so the
        // label comes before the icon although it was made last.
        Assert.Equal(new[] { "Panel", "Label", "Icon", "Raw" }, list.AsSpan().ToArray().Select(c => c.Source!.Name));
        var p = list[0];
        // The radius of 30 is halved by the canvas scale, as are the font sizes 60 and 20 below.
        Assert.Equal((SpriteShape.RoundedRect, 15f, true), (p.Shape, p.CornerRadius, p.Grayscale));
        var t = list[1];
        Assert.Equal((UiDrawKind.Text, "LEVEL 3", 30f, 10f, TextAlignment.UpperLeft, true), (t.Kind, t.Text, t.FontSize, t.MinFontSize, t.Alignment, t.Bold));
        AssertRect(new Rect(170, 430, 200, 100), t.Rect);
        var i = list[2];
        Assert.Equal(UiDrawKind.Texture, i.Kind);
        Assert.Same(texture, i.Texture);
        AssertRect(new Rect(0.25f, 0, 0.5f, 0.5f), i.UvRect);
        // The icon's box is 100 by 100 pixels, but the region is twice as wide as high, so the
        // picture shrinks to 100 by 50 and is centred in the box, 25 up.
        AssertRect(new Rect(0, 25, 100, 50), i.Rect);
        AssertRect(new Rect(0, 0, 540, 960), list[3].Rect);
        Assert.Equal(UiDrawKind.Texture, list[3].Kind);

        // A released texture can't be drawn, so the raw image falls back to a plain quad instead
        // of dropping out of the list.
        texture.Release();
        app.App.Ui.BuildDrawList(list);
        Assert.Equal(UiDrawKind.Quad, list[3].Kind);
    }

    [Fact]
    public void Group_alpha_multiplies_and_disabled_nested_canvases_hide_their_subtree()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var root = UiFixture.MakeImage(canvas.Transform, "Root", new Vector2(100, 100), new Vector2(50, 50));
        root.Color = new Color(1, 1, 1, 0.8f);
        root.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiFixture.MakeImage(root.Transform, "Child", new Vector2(10, 10), new Vector2(5, 5));
        var inner = UiFixture.MakeImage(canvas.Transform, "Inner", new Vector2(300, 300), new Vector2(50, 50));
        var innerCanvas = inner.GameObject.AddComponent<Canvas>();
        var list = new UiDrawList();

        app.App.Ui.BuildDrawList(list);
        Assert.Equal(new[] { "Root", "Child", "Inner" }, list.AsSpan().ToArray().Select(c => c.Source!.Name));
        // Root multiplies its own 0.8 by the group's 0.5. The child takes over the group's 0.5 but
        // not its parent's colour alpha, or it would be 0.4 too.
        Assert.Equal(0.4f, list[0].Color.A, 5);
        Assert.Equal(0.5f, list[1].Color.A, 5);

        // The nested canvas sits on the same object as the Inner image, so disabling it removes
        // that image too and leaves Root and Child.
        innerCanvas.Enabled = false;
        app.App.Ui.BuildDrawList(list);
        Assert.Equal(2, list.Count);
    }

    /// <summary>
    /// Compares the four values within 0.001, since scaling and anchor arithmetic leave small float
    /// errors. A NaN fails, because comparing it gives false. The other layout and pointer tests
    /// use it as well.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f,
            $"expected {expected}, got {actual}");
    }
}
