using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// The one text layout: glyph quads from the font's real metrics (advance, bearing, atlas region), lines at line feeds,
/// word wrap at the rectangle's width (inside a word too long for a line), shrink to fit. Text is laid out in font sizes, so a label that only scales keeps
/// its layout; the rectangle is measured in font sizes too, in steps of 1/512, so that a scale that moves its last bit
/// does not lay it out again. Every character, blanks and line feeds included, gets one quad (an empty one when it
/// draws nothing), so character n is vertices 4n to 4n + 3.
/// </summary>
internal static class TextMesher
{
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LineAdvance = 1.15f;

    private const float ProportionSteps = 512;

    // One a thread: test applications lay interfaces out side by side.
    [ThreadStatic]
    private static List<(int Start, int End)>? breaks;

    private static List<(int Start, int End)> Breaks => breaks ??= new();

    /// <summary>A length in font sizes, rounded to the layout's steps; infinity stays infinity.</summary>
    public static int Proportion(float length, float fontSize) =>
        float.IsPositiveInfinity(length) ? int.MaxValue : (int)MathF.Round(Math.Clamp(length / fontSize, 0, 1e6f) * ProportionSteps);

    /// <summary>The length in font sizes of a <see cref="Proportion"/>.</summary>
    public static float Unit(int proportion) => proportion == int.MaxValue ? float.PositiveInfinity : proportion / ProportionSteps;

    /// <summary>
    /// The steps a layout is made from: the rectangle's width (when lines wrap or shrink) and height (when they shrink)
    /// and the smallest share of the size it may shrink to, each in font-size steps.
    /// </summary>
    public static (int Width, int Height, int MinScale) Fit(Vector2 rectSize, float fontSize, float minFontSize, bool wrap)
    {
        var shrink = minFontSize < fontSize;
        return (wrap || shrink ? Proportion(rectSize.X, fontSize) : int.MaxValue, shrink ? Proportion(rectSize.Y, fontSize) : int.MaxValue,
            shrink ? Proportion(minFontSize, fontSize) : (int)ProportionSteps);
    }

    /// <summary>
    /// Lays a text out in <see cref="UiMeshSpace.TextLines"/>: each line's glyphs from its top left, in font sizes, with
    /// the line's width; the mesh's text scale is the share of the size the text shrank to.
    /// </summary>
    public static void Lay(string text, bool bold, bool wrap, (int Width, int Height, int MinScale) fit, Color color, UiMesh mesh)
    {
        mesh.TextureKind = bold ? UiMeshTexture.BoldFont : UiMeshTexture.Font;
        mesh.Texture = null;
        mesh.Space = UiMeshSpace.TextLines;
        var width = Unit(fit.Width);
        var height = Unit(fit.Height);
        var minScale = Unit(fit.MinScale);
        var size = 1f;
        while (true)
        {
            var widest = Break(text, size, bold, wrap ? width : float.PositiveInfinity);
            var fits = BlockHeight(Breaks.Count, size) <= height + 0.01f && widest <= width + 0.01f;
            if (fits || size <= minScale)
            {
                break;
            }
            size = MathF.Max(minScale, size * 0.95f);
        }
        mesh.TextScale = size;
        for (var l = 0; l < Breaks.Count; l++)
        {
            var (start, end) = Breaks[l];
            var first = mesh.VertexCount;
            var pen = 0f;
            for (var i = start; i < end; i++)
            {
                var c = text[i];
                var glyph = TextMetrics.GetGlyph(c, bold);
                if (char.IsWhiteSpace(c))
                {
                    Blank(mesh, pen, color);
                }
                else
                {
                    Quad(mesh, pen + glyph.OffsetX, -glyph.OffsetY, pen + glyph.OffsetX + glyph.Width, -glyph.OffsetY - glyph.Height, color, glyph.Uv);
                }
                pen += glyph.Advance;
            }
            if (end < text.Length)
            {
                Blank(mesh, pen, color);
            }
            mesh.AddLine(new UiTextLine(first, mesh.VertexCount - first, pen));
        }
        Breaks.Clear();
    }

    /// <summary>Width of the widest line and height of the block, in font sizes, of a text laid out without wrapping or shrinking.</summary>
    public static Vector2 Measure(string text, bool bold)
    {
        var widest = Break(text, 1, bold, float.PositiveInfinity);
        var lines = Breaks.Count;
        Breaks.Clear();
        return new Vector2(widest, BlockHeight(lines, 1));
    }

    /// <summary>Height of a block of lines at a size, from the top of the first to the bottom of the last.</summary>
    public static float BlockHeight(int lines, float size) => size + Math.Max(0, lines - 1) * size * LineAdvance;

    /// <summary>
    /// A label's mesh for its mesh effects: the layout placed in its rectangle (canvas units from the pivot) by its
    /// alignment, each vertex in the label's colour.
    /// </summary>
    public static void Build(Label label, Rect rect, UiMesh mesh)
    {
        var text = label.Text;
        var fontSize = label.FontSize;
        if (string.IsNullOrEmpty(text) || fontSize <= 0)
        {
            mesh.TextureKind = label.Bold ? UiMeshTexture.BoldFont : UiMeshTexture.Font;
            mesh.Texture = null;
            return;
        }
        var minSize = label.BestFit ? MathF.Min(fontSize, MathF.Max(1, label.MinFontSize)) : fontSize;
        Lay(text, label.Bold, label.Wrap, Fit(rect.Size, fontSize, minSize, label.Wrap), label.Color, mesh);
        mesh.Space = UiMeshSpace.Local;
        var size = fontSize * mesh.TextScale;
        var (alignX, alignY) = Align(label.Alignment);
        var lines = mesh.Lines;
        var blockTop = rect.Y + rect.Height - (rect.Height - BlockHeight(lines.Length, size)) * alignY;
        var vertices = mesh.Vertices;
        for (var l = 0; l < lines.Length; l++)
        {
            var line = lines[l];
            var corner = new Vector2(rect.X + (rect.Width - line.Width * size) * alignX, blockTop - l * size * LineAdvance);
            foreach (ref var v in vertices.Slice(line.FirstVertex, line.VertexCount))
            {
                v.Position = corner + v.Position * size;
            }
        }
    }

    /// <summary>
    /// Fills the break list: breaks at line feeds, at the last blank before a word that would pass the width, and inside
    /// a word that is wider than the line on its own; returns the widest line.
    /// </summary>
    private static float Break(string text, float size, bool bold, float maxWidth)
    {
        Breaks.Clear();
        var start = 0;
        var width = 0f;
        var widest = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Breaks.Add((start, i));
                widest = MathF.Max(widest, width);
                start = i + 1;
                width = 0;
                lastSpace = -1;
                continue;
            }
            var advance = TextMetrics.GetGlyph(c, bold).Advance * size;
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = width;
            }
            else if (width + advance > maxWidth && lastSpace > start)
            {
                Breaks.Add((start, lastSpace));
                widest = MathF.Max(widest, widthAtSpace);
                width -= widthAtSpace + TextMetrics.GetGlyph(' ', bold).Advance * size;
                start = lastSpace + 1;
                lastSpace = -1;
            }
            // A word longer than the line (an address, say) has no blank to break at: it breaks before the character that would pass the edge.
            if (width + advance > maxWidth && i > start && lastSpace <= start)
            {
                Breaks.Add((start, i));
                widest = MathF.Max(widest, width);
                start = i;
                width = 0;
            }
            width += advance;
        }
        Breaks.Add((start, text.Length));
        return MathF.Max(widest, width);
    }

    private static void Blank(UiMesh mesh, float x, Color color) => Quad(mesh, x, 0, x, 0, color, default);

    /// <summary>A glyph quad: top-left, top-right, bottom-right, bottom-left; the atlas region's origin is its top left.</summary>
    private static void Quad(UiMesh mesh, float left, float top, float right, float bottom, Color color, Rect uv)
    {
        var start = mesh.AddVertex(new UiVertex(new Vector2(left, top), color, new Vector2(uv.X, uv.Y)));
        mesh.AddVertex(new UiVertex(new Vector2(right, top), color, new Vector2(uv.X + uv.Width, uv.Y)));
        mesh.AddVertex(new UiVertex(new Vector2(right, bottom), color, new Vector2(uv.X + uv.Width, uv.Y + uv.Height)));
        mesh.AddVertex(new UiVertex(new Vector2(left, bottom), color, new Vector2(uv.X, uv.Y + uv.Height)));
        mesh.AddTriangle(start, start + 1, start + 2);
        mesh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>0 left to 1 right; 0 top to 1 bottom.</summary>
    public static (float X, float Y) Align(TextAlignment a) => a switch
    {
        TextAlignment.UpperLeft => (0, 0),
        TextAlignment.UpperCenter => (0.5f, 0),
        TextAlignment.UpperRight => (1, 0),
        TextAlignment.MiddleLeft => (0, 0.5f),
        TextAlignment.MiddleRight => (1, 0.5f),
        TextAlignment.LowerLeft => (0, 1),
        TextAlignment.LowerCenter => (0.5f, 1),
        TextAlignment.LowerRight => (1, 1),
        _ => (0.5f, 0.5f),
    };
}
