namespace Sniper.Engine;

/// <summary>One laid-out line of a text: its glyph vertices and its width, in font sizes.</summary>
internal readonly record struct UiTextLine(int FirstVertex, int VertexCount, float Width);
