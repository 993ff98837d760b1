using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A bar under the whole text of a label, painted from a solid spot of the font's glyph texture (the "*" glyph).</summary>
public sealed class Underline : BaseMeshEffect
{
    private static readonly List<UIVertex> verts = new();
    private static readonly UIVertex[] data = new UIVertex[4];

    private bool glyphMissingLogged;

    /// <summary>The bar's colour.</summary>
    public Color UnderlineColor = new(0, 0, 0, 1);

    /// <summary>Gap between the text's baseline estimate and the top of the bar, in canvas units.</summary>
    public float LineOffset = 1;

    /// <summary>The bar's height, in canvas units.</summary>
    public float LineThickness = 2;

    /// <summary>The underlined label, taken at creation.</summary>
    public Label? text;

    /// <summary>Looks up a glyph's texture coordinate (the average of its four corners) for a character, font size and boldness; none when the font has no such glyph.</summary>
    public static Func<char, float, bool, Vector2?> GlyphUv { get; set; } = static (c, _, bold) =>
        TextMetrics.TryGetGlyph(c, bold, out var glyph) ? glyph.Uv.Center : null;

    /// <summary>Takes the label; without one the effect removes itself.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        text = GetComponent<Label>();
        if (!text.IsAlive())
        {
            Log.Warn("Text.font is null");
            Destroy(this);
            return;
        }
        OnFontMaterialChanged();
    }

    /// <summary>The font's glyph texture changed: the bar's texture spot is looked up again at the next rebuild.</summary>
    public void OnFontMaterialChanged() => GraphicMeshes.SetVerticesDirty(text);

    /// <summary>The texture coordinate of the "*" glyph at the label's size and style; (0, 0) (with a log line) when there is none.</summary>
    public Vector2 GetUnderlineCharUV()
    {
        if (text.IsAlive() && GlyphUv('*', text.FontSize, text.Bold) is { } uv)
        {
            return uv;
        }
        if (!glyphMissingLogged)
        {
            glyphMissingLogged = true;
            Log.Warn("GetCharacterInfo failed");
        }
        return Vector2.Zero;
    }

    /// <summary>Adds one quad from the first glyph's lower-left corner to the last glyph's lower-right corner, under the text.</summary>
    public override void ModifyMesh(VertexHelper vh)
    {
        if (!IsActive() || vh.CurrentVertCount <= 2)
        {
            return;
        }
        vh.GetUIVertexStream(verts);
        if (verts.Capacity < verts.Count + 6)
        {
            verts.Capacity = verts.Count + 6;
        }
        var n = verts.Count * 2 / 3;
        var first = UIVertex.Default;
        var last = UIVertex.Default;
        vh.PopulateUIVertex(ref first, 3);
        vh.PopulateUIVertex(ref last, n - 2);
        var top = (first.Position.Y + last.Position.Y) / 2 - LineOffset;
        var bottom = top - LineThickness;
        var uv = GetUnderlineCharUV();
        var template = UIVertex.Default;
        template.Color = Color32.From(UnderlineColor);
        template.Uv0 = new Vector4(uv.X, uv.Y, 0, 0);
        data[0] = At(template, first.Position.X, top);
        data[1] = At(template, last.Position.X, top);
        data[2] = At(template, last.Position.X, bottom);
        data[3] = At(template, first.Position.X, bottom);
        vh.AddUIVertexQuad(data);
    }

    private static UIVertex At(UIVertex template, float x, float y)
    {
        template.Position = new Vector3(x, y, 0);
        return template;
    }
}
