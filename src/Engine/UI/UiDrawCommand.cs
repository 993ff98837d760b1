using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// One thing the UI draws, in picture pixels with the origin at the lower left: what it is (its fields, for tools and
/// tests, and its mesh) and the corners the engine placed for it in <see cref="RenderFrame.UiVertices"/>, which are
/// all the backend draws. The rectangle is given unrotated; its corners are turned by <see cref="Rotation"/> about
/// <see cref="PivotPoint"/>.
/// </summary>
public struct UiDrawCommand
{
    /// <summary>What to draw: a shape, a text or a texture region.</summary>
    public UiDrawKind Kind;

    /// <summary>The element's rectangle before rotation, in picture pixels (origin lower left).</summary>
    public Rect Rect;

    /// <summary>The point the rectangle turns about, as a fraction of <see cref="Rect"/> (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot;

    /// <summary>Rotation in degrees, counter-clockwise on the picture, about <see cref="PivotPoint"/>.</summary>
    public float Rotation;

    /// <summary>Colour and alpha (the graphic's colour times its groups' alpha); tints textures and text.</summary>
    public Color Color;

    /// <summary>The shape of a quad; <see cref="SpriteShape.Rectangle"/> for textures and text.</summary>
    public SpriteShape Shape;

    /// <summary>Corner radius of a rounded rectangle in picture pixels, at most half the shorter side.</summary>
    public float CornerRadius;

    /// <summary>Stroke width of rings, crosshairs and crosses in picture pixels.</summary>
    public float Thickness;

    /// <summary>The texture of a texture command (a raw image's texture or a sprite's), else null.</summary>
    public Texture? Texture;

    /// <summary>The region of the texture to draw, in 0..1 with the origin at the texture's lower left.</summary>
    public Rect UvRect;

    /// <summary>True when drawn desaturated (the graphic's material is grey): untextured corners carry grey colours, a texture goes through the backend's grey shader.</summary>
    public bool Grayscale;

    /// <summary>True when only part of the element shows, given by the fill fields.</summary>
    public bool Filled;

    /// <summary>How the filled part grows.</summary>
    public FillMethod FillMethod;

    /// <summary>Where the fill starts: 0 left/bottom, 1 right/top for linear fills; 0 bottom, 1 right, 2 top, 3 left for radial.</summary>
    public int FillOrigin;

    /// <summary>The filled fraction, 0..1.</summary>
    public float FillAmount;

    /// <summary>True when a radial fill turns clockwise from its origin.</summary>
    public bool FillClockwise;

    /// <summary>The text of a text command.</summary>
    public string? Text;

    /// <summary>Font size in picture pixels.</summary>
    public float FontSize;

    /// <summary>The smallest size the layout may shrink the text to so it fits; equal to <see cref="FontSize"/> when it must not shrink.</summary>
    public float MinFontSize;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment;

    /// <summary>True for bold text.</summary>
    public bool Bold;

    /// <summary>True when long lines wrap at the rectangle's width; false lets them run over.</summary>
    public bool Wrap;

    /// <summary>True when drawing is clipped to <see cref="Clip"/>.</summary>
    public bool HasClip;

    /// <summary>The clip rectangle in picture pixels (axis-aligned), when <see cref="HasClip"/> is set.</summary>
    public Rect Clip;

    /// <summary>The canvas's drawing depth: its camera's depth, or positive infinity for an overlay (drawn over every camera).</summary>
    public float Depth;

    /// <summary>
    /// The triangles the command draws, built by the engine: a mesh command's in canvas units from the pivot (what its
    /// mesh effects left), any other command's from its own fields (a shape in the unit square of its rectangle, a text
    /// laid out in font sizes).
    /// </summary>
    public UiMesh? Mesh;

    /// <summary>First of the command's corners in <see cref="RenderFrame.UiVertices"/>, four a quad.</summary>
    public int VertexFirst;

    /// <summary>Number of the command's corners in <see cref="RenderFrame.UiVertices"/>; 0 draws nothing.</summary>
    public int VertexCount;

    /// <summary>What the command's corners sample: plain colour, a font's glyph atlas or <see cref="Texture"/>.</summary>
    public UiMeshTexture TextureKind;

    /// <summary>Picture pixels per canvas unit along x and y, for a mesh command.</summary>
    public Vector2 Scale;

    /// <summary>The graphic that made the command (for tools and tests).</summary>
    public Graphic? Source;

    /// <summary>The pivot in picture pixels: the fixed point of the rotation.</summary>
    public readonly Vector2 PivotPoint => new(Rect.X + Rect.Width * Pivot.X, Rect.Y + Rect.Height * Pivot.Y);

    /// <summary>The centre of the rectangle after rotation, in picture pixels.</summary>
    public readonly Vector2 Center
    {
        get
        {
            var pivot = PivotPoint;
            var offset = Rect.Center - pivot;
            var (sin, cos) = MathF.SinCos(Rotation * (MathF.PI / 180f));
            return pivot + new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        }
    }
}
