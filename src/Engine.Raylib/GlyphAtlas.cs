using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// One TrueType font whose glyphs are rasterised when a text first needs them, into an atlas of a fixed size: a glyph
/// keeps its place and its atlas region for good, so nothing laid out earlier goes stale when later glyphs arrive.
/// The atlas is laid out as the window library lays out a whole font (rows of glyphs with the same padding, white
/// with the glyph's coverage as alpha) and filtered through mipmaps. The atlas and its mipmaps are kept here and
/// averaged here, and go to the GPU only before the next draw that uses them: a glyph can be placed before the window
/// is up, and no driver has to build (under a software driver, first compile) its own mipmap pass. The texture is made
/// whole once, before the first draw that uses it; after that only the rectangles under new glyphs are written, level
/// by level.
/// </summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    private const int Side = 1024;
    private const int Padding = 4;
    private const int Texel = 2;

    // 1024, 512, ... 1: a full chain, as the driver would make it.
    private static readonly int Levels = BitOperations.Log2(Side) + 1;

    private readonly byte[] fileData;
    private readonly int size;
    private readonly Dictionary<int, int> slotOf;
    private readonly bool[] made;
    private readonly List<int> missing = new();

    // Every level, largest first, one after another as the window library uploads a chain.
    private readonly byte[] texels;
    private Font font;
    private int penX = Padding;
    private int penY = Padding;
    private bool full;

    // Texels of the largest level written since the last upload: only what lies under them is averaged again.
    private int dirtyX0 = int.MaxValue;
    private int dirtyY0 = int.MaxValue;
    private int dirtyX1;
    private int dirtyY1;
    private bool uploaded;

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
        var total = 0;
        for (var level = 0; level < Levels; level++)
        {
            var side = Side >> level;
            total += side * side * Texel;
        }
        texels = GC.AllocateUninitializedArray<byte>(total);
        // White everywhere, so filtering towards an empty texel fades the alpha and never the colour.
        MemoryMarshal.Cast<byte, ushort>(texels.AsSpan()).Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        font = new Font
        {
            BaseSize = size,
            GlyphCount = 0,
            GlyphPadding = Padding,
            Texture = new Texture2D { Width = Side, Height = Side, Mipmaps = Levels, Format = PixelFormat.UncompressedGrayAlpha },
            Recs = (Rectangle*)Raylib.MemAlloc((uint)(made.Length * sizeof(Rectangle))),
            Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(made.Length * sizeof(GlyphInfo))),
        };
    }

    /// <summary>The font as the window library draws it: the glyphs made so far, its texture brought up to date first.</summary>
    public Font Font
    {
        get
        {
            if (!uploaded || dirtyX1 > dirtyX0)
            {
                Upload();
            }
            return font;
        }
    }

    /// <summary>The font with its glyphs' metrics and places, texture left as it is; needs no window.</summary>
    public Font Placed => font;

    /// <summary>Glyphs rasterised so far.</summary>
    public int GlyphCount => font.GlyphCount;

    /// <summary>Opens a font file for the given code points; none when it cannot be read or yields no glyph.</summary>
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
        if (!atlas.Ensure("A") || atlas.GlyphCount == 0)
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
            Write(image, rect);
        }
        font.Recs[font.GlyphCount] = rect;
        font.Glyphs[font.GlyphCount] = glyph;
        font.GlyphCount++;
        penX += w + 2 * Padding;
        return true;
    }

    // Glyph images are one byte of coverage a pixel; the atlas keeps it as alpha over white.
    private void Write(Raylib_cs.Image image, Rectangle rect)
    {
        var w = (int)rect.Width;
        var h = (int)rect.Height;
        int x0 = (int)rect.X, y0 = (int)rect.Y;
        var coverage = (byte*)image.Data;
        for (var y = 0; y < h; y++)
        {
            var row = ((y0 + y) * Side + x0) * Texel;
            for (var x = 0; x < w; x++)
            {
                texels[row + x * Texel + 1] = coverage[y * w + x];
            }
        }
        dirtyX0 = Math.Min(dirtyX0, x0);
        dirtyY0 = Math.Min(dirtyY0, y0);
        dirtyX1 = Math.Max(dirtyX1, x0 + w);
        dirtyY1 = Math.Max(dirtyY1, y0 + h);
    }

    /// <summary>
    /// Averages each level again under what changed, two by two from the one above (only the coverage: the colour is
    /// white throughout), and writes those rectangles into the texture, made whole the first time.
    /// </summary>
    private void Upload()
    {
        var texture = font.Texture;
        var inPlace = texture.Id != 0;
        int x0 = dirtyX0, y0 = dirtyY0, x1 = dirtyX1, y1 = dirtyY1;
        var offset = 0;
        fixed (byte* chain = texels)
        {
            for (var level = 0; level < Levels && x1 > x0; level++)
            {
                var side = Side >> level;
                if (level > 0)
                {
                    var above = offset;
                    var aboveSide = side * 2;
                    offset += aboveSide * aboveSide * Texel;
                    x0 >>= 1;
                    y0 >>= 1;
                    x1 = (x1 + 1) >> 1;
                    y1 = (y1 + 1) >> 1;
                    Average(above, aboveSide, offset, side, x0, y0, x1, y1);
                }
                if (inPlace && !GlTexels.TryWrite(texture.Id, level, x0, y0, x1 - x0, y1 - y0, chain + offset, side, PixelFormat.UncompressedGrayAlpha))
                {
                    // Made again whole below, once every level is averaged.
                    Raylib.UnloadTexture(texture);
                    texture.Id = 0;
                    inPlace = false;
                }
            }
            if (texture.Id == 0)
            {
                texture.Id = Rlgl.LoadTexture(chain, Side, Side, PixelFormat.UncompressedGrayAlpha, Levels);
                Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            }
        }
        dirtyX0 = dirtyY0 = int.MaxValue;
        dirtyX1 = dirtyY1 = 0;
        uploaded = true;
        font.Texture = texture;
    }

    private void Average(int above, int aboveSide, int to, int side, int x0, int y0, int x1, int y1)
    {
        for (var y = y0; y < y1; y++)
        {
            var top = above + (2 * y * aboveSide * Texel) + 1;
            var bottom = top + aboveSide * Texel;
            var row = to + (y * side * Texel) + 1;
            for (var x = x0; x < x1; x++)
            {
                var a = 2 * x * Texel;
                var sum = texels[top + a] + texels[top + a + Texel] + texels[bottom + a] + texels[bottom + a + Texel];
                texels[row + x * Texel] = (byte)((sum + 2) >> 2);
            }
        }
    }

    public void Dispose() => Raylib.UnloadFont(font);
}
