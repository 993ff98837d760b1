namespace Sniper.Engine;

/// <summary>A UI element showing a texture (a capture, a render target, a picture made in code) over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    /// <summary>The texture; null (or released) draws a plain rectangle in the colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The region of the texture to show, in 0..1 with the origin at the lower left.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <inheritdoc />
    protected internal override void PopulateDrawList(UiDrawList list, in UiDrawCommand template, float pixelsPerUnit)
    {
        var command = template;
        if (Texture is { IsReleased: false } texture)
        {
            command.Kind = UiDrawKind.Texture;
            command.Texture = texture;
            command.UvRect = UvRect;
        }
        else
        {
            command.Kind = UiDrawKind.Quad;
        }
        list.Add(command);
    }
}
