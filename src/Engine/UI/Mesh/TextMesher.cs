using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Lays a label out as glyph quads from the font's real metrics (advance, bearing, atlas region): lines at line feeds,
/// word wrap at the rectangle's width (inside a word too long for a line), shrink to fit. Every character, blanks and line feeds included, gets one quad
/// (an empty one when it draws nothing), so character n is vertices 4n to 4n + 3.
/// </summary>
internal static class TextMesher
{
    /// <summary>Distance between baselines as a multiple of the font size, as the window draws text.</summary>
    public const float LineAdvance = 1.15f;

    private static readonly List<(int Start, int End, float Width)> Lines = new();

    public static void Build(Label label, Rect rect, UiMesh mesh)
    {
        mesh.TextureKind = label.Bold ? UiMeshTexture.BoldFont : UiMeshTexture.Font;
        mesh.Texture = null;
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || label.FontSize <= 0)
        {
            return;
        }
        var size = label.FontSize;
        var minSize = label.BestFit ? MathF.Min(size, MathF.Max(1, label.MinFontSize)) : size;
        var maxWidth = label.Wrap ? rect.Width : float.PositiveInfinity;
        while (true)
        {
            Break(text, size, label.Bold, maxWidth);
            if (size <= minSize || Fits(size, rect))
            {
                break;
            }
            size = MathF.Max(minSize, size * 0.95f);
        }
        var (alignX, alignY) = Align(label.Alignment);
        var blockHeight = size + Math.Max(0, Lines.Count - 1) * size * LineAdvance;
        var blockTop = rect.Y + rect.Height - (rect.Height - blockHeight) * alignY;
        var color = label.Color;
        for (var l = 0; l < Lines.Count; l++)
        {
            var (start, end, width) = Lines[l];
            var pen = rect.X + (rect.Width - width) * alignX;
            var top = blockTop - l * size * LineAdvance;
            for (var i = start; i < end; i++)
            {
                var c = text[i];
                var glyph = TextMetrics.GetGlyph(c, label.Bold);
                if (char.IsWhiteSpace(c))
                {
                    Blank(mesh, pen, top, color);
                }
                else
                {
                    var x0 = pen + glyph.OffsetX * size;
                    var y0 = top - glyph.OffsetY * size;
                    Quad(mesh, x0, y0, x0 + glyph.Width * size, y0 - glyph.Height * size, color, glyph.Uv);
                }
                pen += glyph.Advance * size;
            }
            if (end < text.Length)
            {
                Blank(mesh, pen, top, color);
            }
        }
        Lines.Clear();
    }

    /// <summary>
    /// Fills the line list: breaks at line feeds, at the last blank before a word that would pass the width, and
    /// inside a word that is wider than the line on its own.
    /// </summary>
    private static void Break(string text, float size, bool bold, float maxWidth)
    {
        Lines.Clear();
        var start = 0;
        var width = 0f;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                Lines.Add((start, i, width));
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
                Lines.Add((start, lastSpace, widthAtSpace));
                width -= widthAtSpace + TextMetrics.GetGlyph(' ', bold).Advance * size;
                start = lastSpace + 1;
                lastSpace = -1;
            }
            // A word longer than the line (an address, say) has no blank to break at: it breaks before the character that would pass the edge.
            if (width + advance > maxWidth && i > start && lastSpace <= start)
            {
                Lines.Add((start, i, width));
                start = i;
                width = 0;
            }
            width += advance;
        }
        Lines.Add((start, text.Length, width));
    }

    private static bool Fits(float size, Rect rect)
    {
        var widest = 0f;
        foreach (var line in Lines)
        {
            widest = MathF.Max(widest, line.Width);
        }
        var height = size + Math.Max(0, Lines.Count - 1) * size * LineAdvance;
        return height <= rect.Height + 0.01f && widest <= rect.Width + 0.01f;
    }

    private static void Blank(UiMesh mesh, float x, float y, Color color) => Quad(mesh, x, y, x, y, color, default);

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
