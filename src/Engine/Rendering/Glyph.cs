namespace Sniper.Engine;

/// <summary>
/// Where one character sits and what it samples, in multiples of the font size: its advance, the offset of its box from
/// the pen (x right, y down from the top of the line) and the box's size; the box's region of the glyph atlas in 0..1
/// (origin at the atlas's top left).
/// </summary>
public readonly record struct Glyph(float Advance, float OffsetX, float OffsetY, float Width, float Height, Rect Uv)
{
    /// <summary>The stand-in without a font: every character a box of the estimated advance, a line high, with no atlas.</summary>
    public static Glyph Estimated => new(TextMetrics.EstimatedAdvance, 0, 0, TextMetrics.EstimatedAdvance, 1, default);
}
