using System.Numerics;

namespace Sniper.Engine;

/// <summary>A UI image: a sprite (shape or texture region) or a plain rectangle in its colour, whole or filled in part.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1;

    /// <summary>What it shows; null draws a plain rectangle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Whole (simple) or in part (filled).</summary>
    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts (see <see cref="UiDrawCommand.FillOrigin"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>The filled fraction, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Maths.Clamp01(value);
    }

    /// <summary>True when a radial fill turns clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>True to keep the sprite's aspect inside the rectangle, shrinking toward the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <inheritdoc />
    protected internal override bool CanBuildMesh => ImageMesher.CanBuild(this);

    /// <inheritdoc />
    protected internal override int MeshState =>
        HashCode.Combine(Sprite, Type, FillMethod, FillOrigin, fillAmount, FillClockwise, PreserveAspect, Color);

    /// <inheritdoc />
    protected internal override void BuildMesh(UiMesh into, Rect rect) => ImageMesher.Build(this, rect, into);

    /// <inheritdoc />
    protected internal override void PopulateDrawList(UiDrawList list, in UiDrawCommand template, float pixelsPerUnit)
    {
        var command = template;
        var sprite = Sprite;
        if (sprite is not null && PreserveAspect && sprite.Size.X > 0 && sprite.Size.Y > 0)
        {
            command.Rect = FitAspect(command.Rect, command.Pivot, sprite.Size.X / sprite.Size.Y);
        }
        if (sprite?.Texture is { IsReleased: false } texture)
        {
            command.Kind = UiDrawKind.Texture;
            command.Texture = texture;
            command.UvRect = sprite.UvRect;
        }
        else
        {
            command.Kind = UiDrawKind.Quad;
            command.Shape = sprite?.Shape ?? SpriteShape.Rectangle;
            if (sprite is not null)
            {
                command.CornerRadius = MathF.Min(sprite.CornerRadius * pixelsPerUnit, MathF.Min(command.Rect.Width, command.Rect.Height) / 2);
                command.Thickness = sprite.Thickness * pixelsPerUnit;
            }
        }
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0)
            {
                return;
            }
            command.Filled = fillAmount < 1;
            command.FillMethod = FillMethod;
            command.FillOrigin = FillOrigin;
            command.FillAmount = fillAmount;
            command.FillClockwise = FillClockwise;
        }
        list.Add(command);
    }

    internal static Rect FitAspect(Rect rect, Vector2 pivot, float aspect)
    {
        var width = rect.Width;
        var height = rect.Height;
        if (height <= 0 || width <= 0)
        {
            return rect;
        }
        if (width / height > aspect)
        {
            width = height * aspect;
        }
        else
        {
            height = width / aspect;
        }
        var pivotPoint = new Vector2(rect.X + rect.Width * pivot.X, rect.Y + rect.Height * pivot.Y);
        return new Rect(pivotPoint.X - width * pivot.X, pivotPoint.Y - height * pivot.Y, width, height);
    }
}
