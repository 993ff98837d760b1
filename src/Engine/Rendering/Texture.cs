namespace Sniper.Engine;

/// <summary>
/// An RGBA texture. CPU textures keep their pixels (row 0 at the bottom) and are uploaded again after
/// <see cref="Apply"/>; render targets and screen captures live in the backend and keep no pixels. A deferred texture
/// paints its pixels the first time anything reads, writes or draws them.
/// </summary>
public sealed class Texture
{
    private readonly object paintGate = new();
    private byte[]? pixels;
    private volatile Func<Texture>? painter;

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

    /// <summary>
    /// Makes a CPU texture of a known size whose pixels <paramref name="paint"/> makes on first use: a picture nobody
    /// shows (a headless run, a screen not opened yet) costs nothing. A painted picture of another size is laid in
    /// from the lower left, clipped.
    /// </summary>
    public static Texture Deferred(int width, int height, string name, Func<Texture> paint) => new(width, height, name) { painter = paint };

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>A name for logs.</summary>
    public string Name { get; }

    /// <summary>True when the pixels live on the CPU side (painted already or on first use).</summary>
    public bool HasPixels => pixels is not null || painter is not null;

    /// <summary>True for a texture many scenes share (<see cref="MadeOnce{TKey, TAsset}"/>): it ignores <see cref="Release"/>.</summary>
    public bool IsShared { get; private set; }

    /// <summary>Raised by <see cref="Apply"/>; the backend uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>True after <see cref="Release"/>; the backend frees its copy.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The backend's own data for the texture (an uploaded texture, a render target); the engine never reads it.</summary>
    public object? BackendData { get; set; }

    /// <summary>The raw RGBA bytes, row 0 at the bottom, or null for backend-only textures.</summary>
    public byte[]? Pixels
    {
        get
        {
            Paint();
            return pixels;
        }
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color)
    {
        Paint();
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
        Paint();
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
        Paint();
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

    /// <summary>Frees the texture; drawing it afterwards draws nothing. A shared texture stays, with one log line.</summary>
    public void Release()
    {
        if (IsShared)
        {
            Log.Warn($"Texture \"{Name}\" is shared by every scene and is not released");
            return;
        }
        IsReleased = true;
        painter = null;
        pixels = null;
    }

    internal void MarkShared() => IsShared = true;

    private void Paint()
    {
        if (painter is null)
        {
            return;
        }
        lock (paintGate)
        {
            if (painter is not { } paint)
            {
                return;
            }
            var made = new byte[Width * Height * 4];
            try
            {
                var picture = paint();
                if (picture.Pixels is { } from)
                {
                    var rowBytes = Math.Min(picture.Width, Width) * 4;
                    for (var y = 0; y < Math.Min(picture.Height, Height); y++)
                    {
                        Array.Copy(from, y * picture.Width * 4, made, y * Width * 4, rowBytes);
                    }
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"painting texture \"{Name}\"");
            }
            // No version step: nothing can have drawn or read the picture before it existed.
            pixels = made;
            painter = null;
        }
    }
}
