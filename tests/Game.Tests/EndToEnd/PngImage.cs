using StbImageSharp;

namespace Sniper.Tests.EndToEnd;

/// <summary>A PNG file the window wrote, decoded by the picture library, for checking what a screenshot shows.</summary>
public sealed class PngImage
{
    private readonly ImageResult image;

    private PngImage(ImageResult image) => this.image = image;

    public int Width => image.Width;

    public int Height => image.Height;

    /// <summary>The pixel at x from the left and y from the top.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            var data = image.Data;
            return (data[i], data[i + 1], data[i + 2], data[i + 3]);
        }
    }

    public static PngImage Load(string path) => new(ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha));
}
