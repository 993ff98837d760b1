namespace Sniper.Engine;

/// <summary>
/// An RGBA texture. CPU textures keep their pixels (row 0 at the bottom) and are uploaded again after
/// <see cref="Apply"/>; render targets and screen captures live in the backend and keep no pixels.
/// </summary>
public sealed class Texture
{
    private byte[]? pixels;

    /// <summary>Makes a CPU texture filled with one colour.</summary>
    public Texture(int width, int height, Color fill, string name = "")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
        pixels = new byte[Width * Height * 4];
        Fill(fill);
    }

    private Texture(int width, int height, string name)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Name = name;
    }

    /// <summary>Makes a texture whose picture only the backend holds (a render target or screen capture).</summary>
    public static Texture CreateGpu(int width, int height, string name = "") => new(width, height, name);

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>True when the pixels live on the CPU side.</summary>
    public bool HasPixels => pixels is not null;

    /// <summary>Raised by <see cref="Apply"/>; the backend uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>True after <see cref="Release"/>; the backend frees its copy.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Backend data (an uploaded texture, a render target).</summary>
    internal object? BackendData { get; set; }

    /// <summary>The raw RGBA bytes, row 0 at the bottom, or null for backend-only textures.</summary>
    public byte[]? Pixels => pixels;

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color)
    {
        if (pixels is null)
        {
            return;
        }
        var (r, g, b, a) = color.ToBytes();
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
    }

    /// <summary>The colour at a pixel; clear outside the texture or without pixels.</summary>
    public Color GetPixel(int x, int y)
    {
        if (pixels is null || (uint)x >= Width || (uint)y >= Height)
        {
            return Color.Clear;
        }
        var i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Sets a pixel; ignored outside the texture. Call <see cref="Apply"/> to upload.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if (pixels is null || (uint)x >= Width || (uint)y >= Height)
        {
            return;
        }
        var i = (y * Width + x) * 4;
        var (r, g, b, a) = color.ToBytes();
        pixels[i] = r;
        pixels[i + 1] = g;
        pixels[i + 2] = b;
        pixels[i + 3] = a;
    }

    /// <summary>Lays a colour over a pixel by its alpha (source over); ignored outside the texture.</summary>
    public void BlendPixel(int x, int y, Color over)
    {
        var under = GetPixel(x, y);
        var a = over.A + under.A * (1 - over.A);
        if (a <= 0)
        {
            return;
        }
        SetPixel(x, y, new Color(
            (over.R * over.A + under.R * under.A * (1 - over.A)) / a,
            (over.G * over.A + under.G * under.A * (1 - over.A)) / a,
            (over.B * over.A + under.B * under.A * (1 - over.A)) / a,
            a));
    }

    /// <summary>Marks the pixels changed so the backend uploads them before the next draw.</summary>
    public void Apply() => Version++;

    /// <summary>Frees the texture; drawing it afterwards draws nothing.</summary>
    public void Release()
    {
        IsReleased = true;
        pixels = null;
    }
}
