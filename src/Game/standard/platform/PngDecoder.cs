/*
 * Turns the bytes of a PNG into a texture, holding no state between calls. DecodePng walks the
 * chunks to gather the header, palette and compressed data, inflates that data, has Unfilter
 * restore the rows in place, then has WritePixel expand each pixel to four bytes. Unfiltering must
 * come before any pixel is read, since filtered bytes are only differences from their neighbours.
 * The helpers report bad input by throwing, and Decode turns those exceptions into a log line and
 * null.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The desktop's picture decoder: 8-bit, non-interlaced PNG in grey, grey with alpha, RGB, RGBA or palette colours,
/// at most 4096 pixels a side. Anything else (JPEG among them) is refused with a log line.
/// </summary>
public sealed class PngDecoder : IImageDecoder
{
    private const int MaxSide = 4096;
    private static readonly byte[] Signature = { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <inheritdoc />
    public Texture? Decode(byte[] data, string name)
    {
        // Damaged input surfaces as several exception types: a header chunk that is too short
        // fails a span read or an index, and compressed data that ends early throws
        // EndOfStreamException, which is an IOException.
        try
        {
            return DecodePng(data, name);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warn($"Picture \"{name}\" cannot be decoded: {e.Message}");
            return null;
        }
    }

    private static Texture DecodePng(byte[] data, string name)
    {
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG picture");
        }
        int width = 0, height = 0, colorType = 0;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var idat = new MemoryStream();
        var at = 8;
        while (at + 8 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            // The 12 bytes around a body are its length, its type and a trailing checksum, which
            // is stepped over unread.
            if (length < 0 || at + 12 + length > data.Length)
            {
                throw new InvalidDataException("a chunk runs past the end");
            }
            var body = data.AsSpan(at + 8, length);
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(body);
                    height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    colorType = body[9];
                    if (body[8] != 8 || body[12] != 0 || colorType is 1 or 5 or > 6)
                    {
                        throw new InvalidDataException("only 8-bit, non-interlaced pictures are read");
                    }
                    if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
                    {
                        throw new InvalidDataException($"size {width}x{height} is out of range");
                    }
                    break;
                case "PLTE":
                    palette = body.ToArray();
                    break;
                case "tRNS":
                    paletteAlpha = body.ToArray();
                    break;
                case "IDAT":
                    // One compressed stream may be split across several chunks at any byte, so the
                    // pieces are joined before inflating.
                    idat.Write(body);
                    break;
            }
            at += 12 + length;
        }
        // A header is accepted only with a positive width, so 0 here means that none was seen.
        if (width == 0)
        {
            throw new InvalidDataException("no header");
        }
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        var stride = width * channels;
        // Each row carries one filter byte before its pixels: 2 RGB pixels by 3 rows give a stride
        // of 6 and (6 + 1) * 3 = 21 bytes.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            z.ReadExactly(raw);
        }
        Unfilter(raw, stride, height, channels);
        var texture = new Texture(width, height, Color.Clear, name);
        var pixels = texture.Pixels!;
        for (var y = 0; y < height; y++)
        {
            var src = y * (stride + 1) + 1;
            // PNG stores the top row first and the texture the bottom row first, so with a height
            // of 3, row 0 lands in row 2.
            var dst = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++, dst += 4, src += channels)
            {
                WritePixel(raw, src, colorType, palette, paletteAlpha, pixels.AsSpan(dst, 4));
            }
        }
        texture.Apply();
        return texture;
    }

    private static void WritePixel(byte[] raw, int src, int colorType, byte[]? palette, byte[]? paletteAlpha, Span<byte> dst)
    {
        switch (colorType)
        {
            case 0:
                dst[0] = dst[1] = dst[2] = raw[src];
                dst[3] = 255;
                break;
            case 4:
                dst[0] = dst[1] = dst[2] = raw[src];
                dst[3] = raw[src + 1];
                break;
            case 3:
                var index = raw[src];
                // A 6-byte palette holds two colours: index 1 ends at byte 5 and passes, index 2
                // would need byte 8 and is refused.
                if (palette is null || index * 3 + 2 >= palette.Length)
                {
                    throw new InvalidDataException("a palette index is out of range");
                }
                dst[0] = palette[index * 3];
                dst[1] = palette[index * 3 + 1];
                dst[2] = palette[index * 3 + 2];
                // The transparency table may be shorter than the palette; entries beyond its end
                // are opaque.
                dst[3] = paletteAlpha is not null && index < paletteAlpha.Length ? paletteAlpha[index] : (byte)255;
                break;
            default:
                dst[0] = raw[src];
                dst[1] = raw[src + 1];
                dst[2] = raw[src + 2];
                dst[3] = colorType == 6 ? raw[src + 3] : (byte)255;
                break;
        }
    }

    /// <summary>
    /// Works in place from the top row down and left to right, because each byte is predicted from
    /// neighbours that must already be restored. Neighbours outside the picture count as 0, which
    /// also keeps the negative prev of the first row from being used.
    /// </summary>
    private static void Unfilter(byte[] raw, int stride, int height, int bpp)
    {
        for (var y = 0; y < height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            var prev = row - stride - 1;
            for (var x = 0; x < stride; x++)
            {
                int a = x >= bpp ? raw[row + 1 + x - bpp] : 0;
                int b = y > 0 ? raw[prev + 1 + x] : 0;
                int c = y > 0 && x >= bpp ? raw[prev + 1 + x - bpp] : 0;
                var add = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
                // The sum wraps modulo 256, as the format requires: 200 + 100 is stored as 44.
                raw[row + 1 + x] = (byte)(raw[row + 1 + x] + add);
            }
        }
    }

    /// <summary>
    /// Picks whichever of left, above and upper left is closest to a + b - c. For 10, 20 and 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and 20 is returned. Ties must favour a, then
    /// b, to match the encoder.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
