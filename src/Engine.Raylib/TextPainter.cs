using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Lays out text (lines, word wrap, shrink to fit) and draws it aligned in a rectangle. A layout is kept per text and
/// per rectangle-to-font-size proportion, measured at one reference size, since widths grow in step with the size: a
/// label that only scales reuses its layout. A full cache keeps what the last generation used instead of starting empty.
/// </summary>
internal sealed unsafe class TextPainter : IDisposable
{
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LineAdvance = 1.15f;

    private const int GenerationLimit = 512;
    private const float ReferenceSize = 100;
    private const float ProportionSteps = 512;

    // Width, Height and MinSize are multiples of the font size, in steps of 1 / ProportionSteps.
    private readonly record struct Key(string Text, int Width, int Height, int MinSize, bool Bold, bool Wrap);

    private sealed class Layout
    {
        public required byte[][] Lines;

        /// <summary>Line widths at font size 1.</summary>
        public required float[] Widths;

        /// <summary>The size drawn, as a multiple of the size asked for (below 1 when shrunk to fit).</summary>
        public float Scale;

        /// <summary>Height of the block of lines at font size 1.</summary>
        public float BlockHeight;
    }

    private readonly FontLibrary fonts = new();
    private Dictionary<Key, Layout> current = new();
    private Dictionary<Key, Layout> previous = new();

    public FontLibrary Fonts => fonts;

    /// <summary>Layouts made so far (each a cache miss), for measurements.</summary>
    public long LayoutsMade { get; private set; }

    /// <summary>Width and height of text at a size, lines split at '\n', no wrapping.</summary>
    public Vector2 Measure(string text, float fontSize, bool bold = true)
    {
        if (fontSize <= 0 || string.IsNullOrEmpty(text))
        {
            return new Vector2(0, Math.Max(0, fontSize));
        }
        var layout = LayoutOf(text, fontSize, fontSize, float.PositiveInfinity, float.PositiveInfinity, bold, false);
        var width = 0f;
        foreach (var w in layout.Widths)
        {
            width = MathF.Max(width, w);
        }
        return new Vector2(width, layout.BlockHeight) * fontSize * layout.Scale;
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
        var layout = LayoutOf(text, fontSize, MathF.Min(minFontSize, fontSize), rect.Width, rect.Height, bold, wrap);
        var size = fontSize * layout.Scale;
        var font = bold ? fonts.Bold : fonts.Regular;
        var spacing = fonts.Spacing(size);
        var tint = color.ToRaylib();
        var rectTop = targetHeight - (rect.Y + rect.Height);
        var top = rectTop + (rect.Height - layout.BlockHeight * size) * alignY;
        var pivotDown = new Vector2(pivot.X, targetHeight - pivot.Y);
        for (var i = 0; i < layout.Lines.Length; i++)
        {
            var corner = new Vector2(rect.X + (rect.Width - layout.Widths[i] * size) * alignX, top + i * size * LineAdvance);
            fixed (byte* line = layout.Lines[i])
            {
                if (rotation == 0)
                {
                    Raylib.DrawTextEx(font, (sbyte*)line, new Vector2(MathF.Round(corner.X), MathF.Round(corner.Y)), size, spacing, tint);
                }
                else
                {
                    Raylib.DrawTextPro(font, (sbyte*)line, pivotDown, pivotDown - corner, -rotation, size, spacing, tint);
                }
            }
        }
    }

    private static int Proportion(float length, float fontSize) =>
        float.IsPositiveInfinity(length) ? int.MaxValue : (int)MathF.Round(Math.Clamp(length / fontSize, 0, 1e6f) * ProportionSteps);

    private Layout LayoutOf(string text, float fontSize, float minFontSize, float width, float height, bool bold, bool wrap)
    {
        // Without shrinking the rectangle's height does not matter, nor its width unless lines wrap.
        var shrink = minFontSize < fontSize;
        var key = new Key(text, wrap || shrink ? Proportion(width, fontSize) : int.MaxValue, shrink ? Proportion(height, fontSize) : int.MaxValue,
            shrink ? Proportion(minFontSize, fontSize) : (int)ProportionSteps, bold, wrap);
        if (current.TryGetValue(key, out var layout))
        {
            return layout;
        }
        if (previous.Remove(key, out layout))
        {
            Keep(key, layout);
            return layout;
        }
        layout = Make(text, bold, wrap, Unit(key.Width), Unit(key.Height), Unit(key.MinSize));
        LayoutsMade++;
        Keep(key, layout);
        return layout;
    }

    private static float Unit(int proportion) => proportion == int.MaxValue ? float.PositiveInfinity : proportion / ProportionSteps;

    private void Keep(Key key, Layout layout)
    {
        if (current.Count >= GenerationLimit)
        {
            (previous, current) = (current, previous);
            current.Clear();
        }
        current[key] = layout;
    }

    /// <summary>Lays out at font size 1 in a rectangle measured in font sizes.</summary>
    private Layout Make(string text, bool bold, bool wrap, float width, float height, float minSize)
    {
        var size = 1f;
        List<string> lines;
        while (true)
        {
            lines = Break(text, size, bold, wrap ? width : float.PositiveInfinity);
            var fits = BlockHeight(lines.Count, size) <= height + 0.01f && Widest(lines, size, bold) <= width + 0.01f;
            if (fits || size <= minSize)
            {
                break;
            }
            size = MathF.Max(minSize, size * 0.95f);
        }
        var bytes = new byte[lines.Count][];
        var widths = new float[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            bytes[i] = Utf8(lines[i]);
            widths[i] = Width(bytes[i], 1, bold);
        }
        return new Layout { Lines = bytes, Widths = widths, Scale = size, BlockHeight = BlockHeight(lines.Count, 1) };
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
            foreach (var whole in paragraph.Split(' '))
            {
                var word = whole;
                var candidate = current.Length == 0 ? word : current + " " + word;
                if (current.Length > 0 && Width(Utf8(candidate), size, bold) > maxWidth)
                {
                    lines.Add(current.ToString());
                    current.Clear();
                    candidate = word;
                }
                // A word longer than the line (an address, say) has no blank to break at: it is cut where it reaches the edge.
                while (current.Length == 0 && word.Length > 1 && Width(Utf8(word), size, bold) > maxWidth)
                {
                    var cut = FittingPrefix(word, size, bold, maxWidth);
                    lines.Add(word[..cut]);
                    word = word[cut..];
                    candidate = word;
                }
                current.Clear().Append(candidate);
            }
            lines.Add(current.ToString());
        }
        return lines;
    }

    /// <summary>The length of the longest start of a word that fits the width; at least one character.</summary>
    private int FittingPrefix(string word, float size, bool bold, float maxWidth)
    {
        var low = 1;
        var high = word.Length - 1;
        while (low < high)
        {
            var mid = (low + high + 1) / 2;
            if (Width(Utf8(word[..mid]), size, bold) <= maxWidth)
            {
                low = mid;
            }
            else
            {
                high = mid - 1;
            }
        }
        // Never between the two halves of a character outside the basic plane.
        return low > 1 && char.IsHighSurrogate(word[low - 1]) ? low - 1 : low;
    }

    /// <summary>Width at a size, measured at the reference size: widths and spacing grow in step with the size.</summary>
    private float Width(byte[] utf8, float size, bool bold)
    {
        fixed (byte* p = utf8)
        {
            return Raylib.MeasureTextEx(bold ? fonts.Bold : fonts.Regular, (sbyte*)p, ReferenceSize, fonts.Spacing(ReferenceSize)).X * size / ReferenceSize;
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
