using System.Numerics;

namespace Sniper.Engine;

/// <summary>What an image shows: a procedural shape (rounded rectangle, circle, a few icons) or a region of a texture.</summary>
public sealed class Sprite
{
    private Sprite(string name, SpriteShape shape, Texture? texture, Rect textureRect, Vector2 size)
    {
        Name = name;
        Shape = shape;
        Texture = texture;
        TextureRect = textureRect;
        Size = size;
    }

    /// <summary>A name for logs and look-ups.</summary>
    public string Name { get; }

    /// <summary>The shape drawn when there is no texture.</summary>
    public SpriteShape Shape { get; }

    /// <summary>The texture, or null for a procedural shape.</summary>
    public Texture? Texture { get; }

    /// <summary>The region of the texture in pixels (origin lower left).</summary>
    public Rect TextureRect { get; }

    /// <summary>The natural size in canvas units; its aspect is what an image keeps when asked to.</summary>
    public Vector2 Size { get; }

    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float CornerRadius { get; init; }

    /// <summary>Stroke width of rings, crosshairs and crosses, in canvas units.</summary>
    public float Thickness { get; init; }

    /// <summary>A procedural shape with a natural size (square by default).</summary>
    public static Sprite FromShape(SpriteShape shape, string name = "", Vector2? size = null, float cornerRadius = 0, float thickness = 0) =>
        new(name, shape, null, default, size ?? new Vector2(100, 100)) { CornerRadius = cornerRadius, Thickness = thickness };

    /// <summary>A rounded rectangle with the given corner radius in canvas units.</summary>
    public static Sprite RoundedRect(float cornerRadius, string name = "") => FromShape(SpriteShape.RoundedRect, name, cornerRadius: cornerRadius);

    /// <summary>A circle (an ellipse over non-square rectangles).</summary>
    public static Sprite Circle(string name = "") => FromShape(SpriteShape.Ellipse, name);

    /// <summary>A region of a texture (the whole texture by default); its natural size is the region's size in pixels.</summary>
    public static Sprite FromTexture(Texture texture, Rect? region = null, string name = "")
    {
        var rect = region ?? new Rect(0, 0, texture.Width, texture.Height);
        return new(name.Length > 0 ? name : texture.Name, SpriteShape.Rectangle, texture, rect, rect.Size);
    }

    /// <summary>The texture region as 0..1 coordinates of the texture.</summary>
    public Rect UvRect => Texture is null
        ? new Rect(0, 0, 1, 1)
        : new Rect(TextureRect.X / Texture.Width, TextureRect.Y / Texture.Height, TextureRect.Width / Texture.Width, TextureRect.Height / Texture.Height);
}
