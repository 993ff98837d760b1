using System.Numerics;

namespace Sniper.Engine;

/// <summary>Measures text from the backend font's glyphs, as the engine lays it out; headless, an estimate of the same proportions.</summary>
public static class TextMetrics
{
    /// <summary>Average advance of a character, as a fraction of the font size, when no font is loaded.</summary>
    public const float EstimatedAdvance = 0.6f;

    /// <summary>A character's glyph in the backend's font; false without a font or when it has no such glyph.</summary>
    public static bool TryGetGlyph(char c, bool bold, out Glyph glyph)
    {
        if (Application.Current?.Backend is IGraphicsBackend graphics && graphics.TryGetGlyph(c, bold, out glyph))
        {
            return true;
        }
        glyph = default;
        return false;
    }

    /// <summary>The backend's <see cref="IGraphicsBackend.GlyphVersion"/>, or 0 without one: a layout made at another version is out of date.</summary>
    public static int GlyphVersion => Application.Current?.Backend is IGraphicsBackend graphics ? graphics.GlyphVersion : 0;

    /// <summary>A character's glyph, or the estimate (<see cref="Glyph.Estimated"/>) when there is no font or no such glyph.</summary>
    public static Glyph GetGlyph(char c, bool bold) => TryGetGlyph(c, bold, out var glyph) ? glyph : Glyph.Estimated;

    /// <summary>Width and height in pixels of bold text at a font size (lines split at '\n').</summary>
    public static Vector2 Measure(string? text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0)
        {
            return new Vector2(0, Math.Max(0, fontSize));
        }
        if (Application.Current?.Backend is IGraphicsBackend)
        {
            return TextMesher.Measure(text, bold: true) * fontSize;
        }
        var lines = 1;
        var longest = 0;
        var current = 0;
        foreach (var ch in text)
        {
            if (ch == '\n')
            {
                lines++;
                current = 0;
                continue;
            }
            current++;
            longest = Math.Max(longest, current);
        }
        return new Vector2(longest * fontSize * EstimatedAdvance, lines * fontSize);
    }
}
