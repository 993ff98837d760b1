namespace Sniper.Engine;

/// <summary>A rectangle of whole pixels or texels: its lower-left cell and its size in cells; empty when either size is 0 or less.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    /// <summary>True when the rectangle holds no cell.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>One past the rightmost column.</summary>
    public int XEnd => X + Width;

    /// <summary>One past the top row.</summary>
    public int YEnd => Y + Height;

    /// <summary>The rectangle from a first cell to a last cell, both included.</summary>
    public static PixelRect FromCorners(int x0, int y0, int x1, int y1) => new(x0, y0, x1 - x0 + 1, y1 - y0 + 1);

    /// <summary>The smallest rectangle holding both; an empty one adds nothing.</summary>
    public PixelRect Union(PixelRect other)
    {
        if (other.IsEmpty)
        {
            return this;
        }
        if (IsEmpty)
        {
            return other;
        }
        var x = Math.Min(X, other.X);
        var y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(XEnd, other.XEnd) - x, Math.Max(YEnd, other.YEnd) - y);
    }

    /// <summary>The part inside a width by height grid starting at cell 0, 0.</summary>
    public PixelRect ClampTo(int width, int height)
    {
        var x = Math.Max(X, 0);
        var y = Math.Max(Y, 0);
        return new PixelRect(x, y, Math.Min(XEnd, width) - x, Math.Min(YEnd, height) - y);
    }
}
