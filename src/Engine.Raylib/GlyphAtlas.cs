using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// One TrueType font whose glyphs are rasterised when a text first needs them, into an atlas of a fixed size: a glyph
/// keeps its place and its atlas region for good, so nothing laid out earlier goes stale when later glyphs arrive.
/// The atlas is laid out as the window library lays out a whole font (rows of glyphs with the same padding, white
/// with the glyph's coverage as alpha) and filtered through mipmaps made again before the next draw.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private const int Side = 1024;
    private const int Padding = 4;

    private readonly byte[] fileData;
    private readonly int size;
    private readonly Dictionary<int, int> slotOf;
    private readonly bool[] made;
    private readonly List<int> missing = new();
    private Font font;
    private int penX = Padding;
    private int penY = Padding;
    private bool mipmapsStale;
    private bool full;

    private GlyphAtlas(byte[] fileData, int size, int[] codepoints)
    {
        this.fileData = fileData;
        this.size = size;
        slotOf = new Dictionary<int, int>(codepoints.Length);
        foreach (var c in codepoints)
        {
            slotOf.TryAdd(c, slotOf.Count);
        }
        made = new bool[slotOf.Count];
        var pixels = (byte*)Raylib.MemAlloc(Side * Side * 2);
        for (var i = 0; i < Side * Side; i++)
        {
            // White everywhere, so filtering towards an empty texel fades the alpha and never the colour.
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = 0;
        }
        var image = new Raylib_cs.Image { Data = pixels, Width = Side, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.MemFree(pixels);
        font = new Font
        {
            BaseSize = size,
            GlyphCount = 0,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = (Rectangle*)Raylib.MemAlloc((uint)(made.Length * sizeof(Rectangle))),
            Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(made.Length * sizeof(GlyphInfo))),
        };
        mipmapsStale = true;
    }

    /// <summary>The font as the window library draws it: the glyphs made so far, mipmaps brought up to date first.</summary>
    public Font Font
    {
        get
        {
            if (mipmapsStale)
            {
                mipmapsStale = false;
                var texture = font.Texture;
                Raylib.GenTextureMipmaps(ref texture);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
                font.Texture = texture;
            }
            return font;
        }
    }

    /// <summary>Glyphs rasterised so far.</summary>
    public int GlyphCount => font.GlyphCount;

    /// <summary>Opens a font file for the given code points; none when it cannot be read or yields no texture.</summary>
    public static GlyphAtlas? Open(string path, int size, int[] codepoints)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Font {path} could not be read: {e.Message}");
            return null;
        }
        var atlas = new GlyphAtlas(data, size, codepoints);
        // A file that yields no glyph for a letter is no font the window can use.
        if (atlas.font.Texture.Id == 0 || !atlas.Ensure("A") || atlas.GlyphCount == 0)
        {
            atlas.Dispose();
            return null;
        }
        return atlas;
    }

    /// <summary>Rasterises the glyphs of a text that are still missing, all in one go; true when any was added.</summary>
    public bool Ensure(string text)
    {
        missing.Clear();
        foreach (var c in text)
        {
            if (slotOf.TryGetValue(c, out var slot) && !made[slot])
            {
                made[slot] = true;
                missing.Add(c);
            }
        }
        return missing.Count > 0 && Rasterise();
    }

    private bool Rasterise()
    {
        var codepoints = missing.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, fileData.Length, size, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            return false;
        }
        var added = false;
        for (var i = 0; i < codepoints.Length; i++)
        {
            if (Place(glyphs[i]))
            {
                added = true;
            }
            else
            {
                Raylib.UnloadImage(glyphs[i].Image);
            }
        }
        // The images now belong to the font's own glyph list; only the list they came in goes.
        Raylib.MemFree(glyphs);
        mipmapsStale |= added;
        return added;
    }

    private bool Place(GlyphInfo glyph)
    {
        var image = glyph.Image;
        var w = Math.Max(0, image.Width);
        var h = Math.Max(0, image.Height);
        if (penX + w + Padding > Side)
        {
            penX = Padding;
            penY += size + 2 * Padding;
        }
        if (penY + Math.Max(h, size) + Padding > Side || font.GlyphCount >= made.Length)
        {
            if (!full)
            {
                full = true;
                Log.Warn($"Font atlas is full: glyph {glyph.Value} and any later ones are not drawn");
            }
            return false;
        }
        var rect = new Rectangle(penX, penY, w, h);
        if (w > 0 && h > 0 && image.Data != null)
        {
            Upload(image, rect);
        }
        font.Recs[font.GlyphCount] = rect;
        font.Glyphs[font.GlyphCount] = glyph;
        font.GlyphCount++;
        penX += w + 2 * Padding;
        return true;
    }

    // Glyph images are one byte of coverage a pixel; the atlas keeps it as alpha over white. Rows go up an even number of
    // texels wide, so no row alignment the driver assumes can shear them.
    private void Upload(Raylib_cs.Image image, Rectangle rect)
    {
        var w = (int)rect.Width;
        var h = (int)rect.Height;
        var wide = w + (w & 1);
        var pixels = new byte[wide * h * 2];
        var coverage = (byte*)image.Data;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < wide; x++)
            {
                var i = (y * wide + x) * 2;
                pixels[i] = 255;
                pixels[i + 1] = x < w ? coverage[y * w + x] : (byte)0;
            }
        }
        fixed (byte* p = pixels)
        {
            Raylib.UpdateTextureRec(font.Texture, new Rectangle(rect.X, rect.Y, wide, h), p);
        }
    }

    public void Dispose() => Raylib.UnloadFont(font);
}
