using System.Numerics;

namespace Sniper.Engine.RaylibBackend;

/// <summary>Where the picture sits in the window: scaled to fit, centred, its aspect kept, bars on the sides left over.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, int PictureWidth, int PictureHeight)
{
    /// <summary>The placement of a picture in a window.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight, int pictureWidth, int pictureHeight)
    {
        pictureWidth = Math.Max(1, pictureWidth);
        pictureHeight = Math.Max(1, pictureHeight);
        var scale = MathF.Max(1e-3f, MathF.Min(windowWidth / (float)pictureWidth, windowHeight / (float)pictureHeight));
        return new Letterbox(scale, (windowWidth - pictureWidth * scale) / 2, (windowHeight - pictureHeight * scale) / 2, pictureWidth, pictureHeight);
    }

    /// <summary>Window pixels (origin top left) to picture pixels (origin lower left); points in the bars fall outside the picture.</summary>
    public Vector2 WindowToPicture(Vector2 window) =>
        new((window.X - OffsetX) / Scale, PictureHeight - (window.Y - OffsetY) / Scale);

    /// <summary>Picture pixels (origin lower left) to window pixels (origin top left).</summary>
    public Vector2 PictureToWindow(Vector2 picture) =>
        new(OffsetX + picture.X * Scale, OffsetY + (PictureHeight - picture.Y) * Scale);
}
