using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>Lays out text (lines, word wrap, shrink to fit) once per distinct request and draws it aligned in a rectangle.</summary>
internal sealed unsafe class TextPainter : IDisposable
{
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LineAdvance = 1.15f;

    private const int CacheLimit = 512;

    private readonly record struct Key(string Text, float Size, float MinSize, float Width, float Height, bool Bold, bool Wrap);

    private sealed class Layout
    {
        public required byte[][] Lines;
        public required float[] Widths;
        public float Size;
        public float BlockHeight;
    }

    private readonly FontLibrary fonts = new();
    private readonly Dictionary<Key, Layout> cache = new();

    public FontLibrary Fonts => fonts;

    /// <summary>Width and height of text at a size, lines split at '\n', no wrapping.</summary>
    public Vector2 Measure(string text, float fontSize, bool bold = true)
    {
        var layout = LayoutOf(new Key(text, fontSize, fontSize, float.PositiveInfinity, float.PositiveInfinity, bold, false));
        var width = 0f;
        foreach (var w in layout.Widths)
        {
            width = MathF.Max(width, w);
        }
        return new Vector2(width, layout.BlockHeight);
    }

    /// <summary>
    /// Draws text in a rectangle given in target pixels with the origin at the lower left. <paramref name="alignX"/> runs
    /// from 0 (left) to 1 (right), <paramref name="alignY"/> from 0 (top) to 1 (bottom); rotation is in degrees,
    /// counter-clockwise, about <paramref name="pivot"/>.
    /// </summary>
    public void Draw(string text, Rect rect, float fontSize, float minFontSize, bool bold, bool wrap,
        float alignX, float alignY, Color color, float rotation, Vector2 pivot, int targetHeight)
    {
        if (fontSize <= 0 || string.IsNullOrEmpty(text))
        {
            return;
        }
        var layout = LayoutOf(new Key(text, fontSize, MathF.Min(minFontSize, fontSize), rect.Width, rect.Height, bold, wrap));
        var font = bold ? fonts.Bold : fonts.Regular;
        var spacing = fonts.Spacing(layout.Size);
        var tint = color.ToRaylib();
        var rectTop = targetHeight - (rect.Y + rect.Height);
        var top = rectTop + (rect.Height - layout.BlockHeight) * alignY;
        var pivotDown = new Vector2(pivot.X, targetHeight - pivot.Y);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var corner = new Vector2(rect.X + (rect.Width - layout.Widths[i]) * alignX, top + i * layout.Size * LineAdvance);
            fixed (byte* line = layout.Lines[i])
            {
                if (rotation == 0)
                {
                    Raylib.DrawTextEx(font, (sbyte*)line, new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)), layout.Size, spacing, tint);
                }
                else
                {
                    Raylib.DrawTextPro(font, (sbyte*)line, pivotDown, pivotDown - corner, -rotation, layout.Size, spacing, tint);
                }
            }
        }
    }

    private Layout LayoutOf(Key key)
    {
        if (cache.TryGetValue(key, out var layout))
        {
            return layout;
        }
        if (cache.Count >= CacheLimit)
        {
            cache.Clear();
        }
        var size = key.Size;
        List<string> lines;
        while (true)
        {
            lines = Break(key.Text, size, key.Bold, key.Wrap ? key.Width : float.PositiveInfinity);
            var fits = BlockHeight(lines.Count, size) <= key.Height + 0.5f && Widest(lines, size, key.Bold) <= key.Width + 0.5f;
            if (fits || size <= key.MinSize)
            {
                break;
            }
            size = MathF.Max(key.MinSize, size - MathF.Max(1, size * 0.05f));
        }
        var bytes = new byte[lines.Count][];
        var widths = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            bytes[i] = Utf8(lines[i]);
            widths[i] = Width(bytes[i], size, key.Bold);
        }
        layout = new Layout { Lines = bytes, Widths = widths, Size = size, BlockHeight = BlockHeight(lines.Count, size) };
        cache[key] = layout;
        return layout;
    }

    private static float BlockHeight(int lines, float size) => size + Math.Max(0, lines - 1) * size * LineAdvance;

    private float Widest(List<string> lines, float size, bool bold)
    {
        var widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, Width(Utf8(line), size, bold));
        }
        return widest;
    }

    private List<string> Break(string text, float size, bool bold, float maxWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || Width(Utf8(paragraph), size, bold) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var current = new StringBuilder();
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Width(Utf8(candidate), size, bold) > maxWidth)
                {
                    lines.Add(current.ToString());
                    current.Clear().Append(word);
                }
                else
                {
                    current.Clear().Append(candidate);
                }
            }
            lines.Add(current.ToString());
        }
        return lines;
    }

    private float Width(byte[] utf8, float size, bool bold)
    {
        fixed (byte* p = utf8)
        {
            return Raylib.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, (sbyte*)p, size, fonts.Spacing(size)).X;
        }
    }

    private static byte[] Utf8(string s)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, 0, s.Length, bytes, 0);
        return bytes;
    }

    public void Dispose() => fonts.Dispose();
}
