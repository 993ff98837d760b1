/*
 * Checks mesh effects, which rewrite the vertices of an Image or a Label, and at the end the
 * page-dot indicator. Make builds one element with a graphic and an effect, and Mesh forces a
 * rebuild and returns the resulting vertices, so a test sets fields, rebuilds and compares colours
 * or positions. The assertions fit a quad order of top-left, top-right, bottom-right, bottom-left,
 * with Y growing upwards. Some effects leave six vertices a letter, as two triangles, instead of
 * four, which changes the indices a test has to use.
 */
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class MeshEffectTests
{
    /// <summary>
    /// The graphic is added and configured before the effect, so the effect joins an element that
    /// already has its text. Callers name both type arguments because C# cannot infer just one of
    /// them, and the graphic comes back as its base type.
    /// </summary>
    private static (Graphic Graphic, T Effect) Make<T, TGraphic>(Vector2 size, Action<T>? set = null, Action<TGraphic>? graphic = null)
        where T : BaseMeshEffect, new() where TGraphic : Graphic, new()
    {
        var go = StudioTest.Ui("Element", size: size);
        var g = go.AddComponent<TGraphic>();
        graphic?.Invoke(g);
        var effect = go.AddComponent<T>();
        set?.Invoke(effect);
        return (g, effect);
    }

    /// <summary>
    /// Rebuilds without asking whether the graphic is dirty, so plain field writes such as m_angle
    /// show up in the next call. A new list is filled per call, which lets a test hold the mesh
    /// from before a change beside the one from after it.
    /// </summary>
    private static List<UIVertex> Mesh(Graphic graphic)
    {
        var vh = new VertexHelper();
        GraphicMeshes.Rebuild(graphic, vh);
        var list = new List<UIVertex>();
        var v = default(UIVertex);
        for (var i = 0; i < vh.CurrentVertCount; i++)
        {
            vh.PopulateUIVertex(ref v, i);
            list.Add(v);
        }
        return list;
    }

    private static Color32 C(float r, float g, float b) => Color32.From(new Color(r, g, b));

    [Fact]
    public void A_gradient_runs_bottom_to_top_at_0_and_left_to_right_at_90()
    {
        using var test = new StudioTest();
        var (image, gradient) = Make<UIGradient, Image>(new Vector2(200, 100), g =>
        {
            g.m_color1 = new Color(1, 0, 0);
            g.m_color2 = new Color(0, 0, 1);
        });
        var mesh = Mesh(image);
        // At angle 0 the first colour lies on the top edge (vertices 0 and 1) and the second on
        // the bottom edge (2 and 3).
        Assert.Equal(C(1, 0, 0), mesh[0].Color);
        Assert.Equal(C(1, 0, 0), mesh[1].Color);
        Assert.Equal(C(0, 0, 1), mesh[2].Color);
        Assert.Equal(C(0, 0, 1), mesh[3].Color);

        gradient.m_angle = 90;
        mesh = Mesh(image);
        // At 90 degrees the second colour is on the left, so vertex 0 turns blue, while the right
        // edge (1 and 2) has the first.
        Assert.Equal(C(0, 0, 1), mesh[0].Color);
        Assert.Equal(C(1, 0, 0), mesh[1].Color);
        Assert.Equal(C(1, 0, 0), mesh[2].Color);
    }

    [Fact]
    public void At_45_degrees_the_default_runs_corner_to_corner_and_the_aspect_corrected_one_keeps_the_screen_angle()
    {
        using var test = new StudioTest();
        var (image, gradient) = Make<UIGradient, Image>(new Vector2(400, 100), g =>
        {
            g.m_color1 = new Color(1, 1, 1);
            g.m_color2 = new Color(0, 0, 0);
            g.m_angle = 45;
        });
        var mesh = Mesh(image);
        // Vertex 1 is the top-right corner and 3 the bottom-left, so the pure colours sit on
        // opposite corners of the 400 by 100 image, and the two remaining corners get one equal
        // blend.
        Assert.Equal(255, mesh[1].Color.R);
        Assert.Equal(0, mesh[3].Color.R);
        Assert.Equal(mesh[0].Color.R, mesh[2].Color.R);

        gradient.m_ignoreRatio = false;
        mesh = Mesh(image);
        Assert.NotEqual(mesh[0].Color.R, mesh[2].Color.R);
        // For a rect four times as wide as it is high, the corrected direction leans towards Y but
        // must stay a unit vector, here to four decimals.
        var dir = UIGradientUtils.CompensateAspectRatio(new Rect(0, 0, 400, 100), UIGradientUtils.RotationDir(45));
        Assert.Equal(1, dir.Length(), 4);
        Assert.True(dir.Y > dir.X);
    }

    [Fact]
    public void Corner_colours_tint_their_corner_only()
    {
        using var test = new StudioTest();
        var (image, _) = Make<UICornersGradient, Image>(new Vector2(100, 100), g => g.m_topLeftColor = new Color(1, 0, 0));
        var mesh = Mesh(image);
        Assert.Equal(C(1, 0, 0), mesh[0].Color);
        Assert.Equal(Color32.White, mesh[2].Color);
    }

    [Fact]
    public void A_text_gradient_colours_each_letter_from_its_own_bottom_to_top()
    {
        using var test = new StudioTest();
        var (label, _) = Make<UITextGradient, Label>(new Vector2(300, 100), g =>
        {
            g.m_color1 = new Color(1, 0, 0);
            g.m_color2 = new Color(0, 1, 0);
        }, l => l.Text = "ab");
        var mesh = Mesh(label);
        Assert.Equal(8, mesh.Count);
        // The second letter starts at vertex 4, with its top-left at 4 and its bottom-left at 7.
        // Finding both pure colours there again shows that the gradient restarts per letter and is
        // not spread over the line.
        for (var glyph = 0; glyph < 2; glyph++)
        {
            Assert.Equal(C(1, 0, 0), mesh[glyph * 4].Color);
            Assert.Equal(C(0, 1, 0), mesh[glyph * 4 + 3].Color);
        }
        Assert.Equal(C(1, 0, 0), Mesh(Make<UITextCornersGradient, Label>(new Vector2(300, 100), g => g.m_topLeftColor = new Color(1, 0, 0), l => l.Text = "a").Graphic)[0].Color);
    }

    [Fact]
    public void Letter_spacing_moves_a_centred_line_symmetrically()
    {
        using var test = new StudioTest();
        var (label, spacing) = Make<LetterSpacing, Label>(new Vector2(400, 100), null, l =>
        {
            l.Text = "abc";
            l.FontSize = 40;
        });
        var before = Mesh(label);
        spacing.spacing = 10;
        Assert.True(GraphicMeshes.IsDirty(label));
        var after = Mesh(label);
        Assert.False(GraphicMeshes.IsDirty(label));
        // The effect leaves six vertices a letter, so 0, 6 and 12 are the first vertices of "a",
        // "b" and "c". The shifts fit a step of 10 * 40 / 100 = 4 units a letter, with the middle
        // letter of the centred line staying put.
        var shifts = new[] { after[0].Position.X - before[0].Position.X, after[6].Position.X - before[6].Position.X, after[12].Position.X - before[12].Position.X };
        Assert.Equal(new[] { -4f, 0f, 4f }, shifts.Select(s => MathF.Round(s, 3)));
    }

    [Fact]
    public void An_outline_puts_eight_coloured_copies_behind_the_text()
    {
        using var test = new StudioTest();
        var (label, outline) = Make<CustomOutline, Label>(new Vector2(200, 100), o =>
        {
            o.m_size = 2;
            o.EffectColor = new Color(0, 0, 0, 1);
        }, l => l.Text = "a");
        var vh = new VertexHelper();
        GraphicMeshes.Rebuild(label, vh);
        var stream = new List<UIVertex>();
        vh.GetUIVertexStream(stream);
        // One letter is two triangles, so six vertices; eight copies and the letter itself make 9
        // * 6 = 54. The letter comes last, from 48 on, and is therefore drawn over the copies.
        Assert.Equal(54, stream.Count);
        var glyph = stream.GetRange(48, 6);
        Assert.All(glyph, v => Assert.Equal(Color32.White, v.Color));
        Assert.All(stream.Take(48), v => Assert.Equal(new Color32(0, 0, 0, 255), v.Color));
        var xs = Enumerable.Range(0, 8).Select(p => stream[p * 6].Position.X - glyph[0].Position.X).ToArray();
        Assert.Contains(3f, xs);
        Assert.Contains(-3f, xs);
        Assert.Contains(2f, xs);
        outline.glintEffect = true;
        outline.glintVertex = 0;
        outline.glintWidth = 1;
        outline.glintColor = new Color(1, 1, 0);
        GraphicMeshes.Rebuild(label, vh);
        // The list is reused, so this call has to replace its contents: if it appended, the range
        // from 48 would still hold the white letter of the first rebuild.
        vh.GetUIVertexStream(stream);
        var glinted = stream.GetRange(48, 6).Select(v => v.Color == C(1, 1, 0)).ToArray();
        // The triangles take the quad's corners as 0, 1, 2, 2, 3, 0, so a glint on corners 0 and 1
        // shows at stream places 0, 1 and 5.
        Assert.Equal(new[] { true, true, false, false, false, true }, glinted);
    }

    [Fact]
    public void An_underline_spans_the_text_and_a_label_without_quads_gets_none()
    {
        using var test = new StudioTest();
        var (label, underline) = Make<Underline, Label>(new Vector2(300, 100), u => u.UnderlineColor = new Color(1, 0, 0), l => l.Text = "a");
        var mesh = Mesh(label);
        Assert.Equal(8, mesh.Count);
        // The bar's vertices 4 to 7 follow the letter's four. Its ends line up with the letter's
        // bottom corners, and without any settings it starts 1 unit below them and ends 3 below,
        // so it is 2 thick.
        Assert.Equal(mesh[3].Position.X, mesh[4].Position.X);
        Assert.Equal(mesh[2].Position.X, mesh[5].Position.X);
        Assert.Equal(mesh[3].Position.Y - 1, mesh[4].Position.Y);
        Assert.Equal(mesh[3].Position.Y - 3, mesh[7].Position.Y);
        Assert.Equal(C(1, 0, 0), mesh[4].Color);
        // The bar is made even though this message is logged.
        Assert.True(test.Test.Logged("GetCharacterInfo failed"));

        label.GetComponent<Label>()!.Text = "";
        Assert.Empty(Mesh(label));
        underline.Enabled = false;
        label.GetComponent<Label>()!.Text = "ab";
        // With the effect disabled, the two letters alone account for the 8 vertices.
        Assert.Equal(8, Mesh(label).Count);
    }

    [Fact]
    public void Page_dots_are_made_once_and_the_highlight_stops_at_the_ends()
    {
        using var test = new StudioTest();
        var dot = new Template("Dot", () =>
        {
            var go = StudioTest.Ui("Dot");
            go.AddComponent<Image>();
            return go;
        });
        var indicator = StudioTest.Ui("Dots").AddComponent<ListIndicator>();
        indicator.IndicatorObject = dot;
        indicator.selectedColor = new Color(1, 0, 0);
        indicator.Init(3);
        // The second Init must change nothing: the count stays at 3 instead of becoming 5 or 8.
        indicator.Init(5);
        Assert.Equal(3, indicator.indicatorImages.Length);
        Assert.Equal(3, indicator.Transform.ChildCount);

        indicator.Show(2);
        // Index 2 is the last of three dots, so a step forward stays there instead of wrapping to
        // 0.
        indicator.Move(true);
        Assert.Equal(2, indicator.selectedIndex);
        Assert.Equal(new Color(1, 0, 0), indicator.indicatorImages[2].Color);
        indicator.Move(false);
        Assert.Equal(1, indicator.selectedIndex);
        Assert.Equal(new Color(1, 0, 0), indicator.indicatorImages[1].Color);
        // Moving on must also give the dot left behind its deselected colour, or two dots would
        // look selected.
        Assert.Equal(indicator.deselectedColor, indicator.indicatorImages[2].Color);
    }
}
