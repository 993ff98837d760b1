using System.Numerics;

namespace Sniper.Engine;

/// <summary>Where a UI rectangle lies on the picture: unrotated rectangle, pivot fraction, rotation about the pivot and scale.</summary>
public readonly record struct UiPlacement(Rect Rect, Vector2 Pivot, float Rotation, float PixelsPerUnit)
{
    /// <summary>The pivot in picture pixels.</summary>
    public Vector2 PivotPoint => new(Rect.X + Rect.Width * Pivot.X, Rect.Y + Rect.Height * Pivot.Y);

    /// <summary>True when the rectangle has no area.</summary>
    public bool IsEmpty => Rect.Width <= 0 || Rect.Height <= 0;

    /// <summary>True when a picture point lies inside the rotated rectangle (edges included).</summary>
    public bool Contains(Vector2 point)
    {
        if (IsEmpty)
        {
            return false;
        }
        if (Rotation == 0)
        {
            return Rect.Contains(point);
        }
        return Rect.Contains(Turn(point, PivotPoint, -Rotation));
    }

    /// <summary>The axis-aligned bounds after rotation.</summary>
    public Rect Bounds
    {
        get
        {
            if (Rotation == 0)
            {
                return Rect;
            }
            var pivot = PivotPoint;
            var a = Turn(Rect.Min, pivot, Rotation);
            var b = Turn(new Vector2(Rect.X, Rect.Y + Rect.Height), pivot, Rotation);
            var c = Turn(Rect.Max, pivot, Rotation);
            var d = Turn(new Vector2(Rect.X + Rect.Width, Rect.Y), pivot, Rotation);
            return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    private static Vector2 Turn(Vector2 point, Vector2 about, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var o = point - about;
        return about + new Vector2(o.X * cos - o.Y * sin, o.X * sin + o.Y * cos);
    }
}
