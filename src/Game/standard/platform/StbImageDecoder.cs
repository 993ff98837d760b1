using Sniper.Engine;
using StbImageSharp;

namespace Velmora.Standard;

/// <summary>
/// The picture decoder: every PNG colour type and depth, baseline and progressive JPEG and the other formats the
/// decoding library reads, at most 4096 pixels a side and 2048 × 2048 pixels in all (checked from the header before
/// anything is decoded: a small file can declare a picture of hundreds of megabytes).
/// </summary>
public sealed class StbImageDecoder : IImageDecoder
{
    private static readonly PictureHeader NotPicture = new(PictureCheck.NotPicture, 0, 0, null);

    /// <summary>The largest side accepted.</summary>
    public const int MaxSide = 4096;

    /// <summary>The most pixels accepted: more than a card can show.</summary>
    public const long MaxPixels = 2048L * 2048;

    /// <summary>True when the bytes start like a picture this decoder reads, of an accepted size.</summary>
    public static bool LooksLikePicture(byte[]? data) => ReadHeader(data).Check == PictureCheck.Picture;

    /// <summary>What the header of the bytes declares: a picture of an accepted size, one too large (with its size), or no readable picture.</summary>
    public static PictureCheck Inspect(byte[]? data, out int width, out int height)
    {
        var header = ReadHeader(data);
        (width, height) = (header.Width, header.Height);
        return header.Check;
    }

    /// <summary>
    /// Reads the header of the bytes once, for the size check and the decode alike; an accepted picture keeps the
    /// padded copy its header was read from, for <see cref="Decode(PictureHeader, string)"/>.
    /// </summary>
    public static PictureHeader ReadHeader(byte[]? data)
    {
        if (data is null || data.Length == 0 || (IsJpeg(data) && !IsWholeJpeg(data)))
        {
            return NotPicture;
        }
        try
        {
            var padded = Padded(data);
            using var stream = new MemoryStream(padded, writable: false);
            if (ImageInfo.FromStream(stream) is not { } info || info.Width <= 0 || info.Height <= 0)
            {
                return NotPicture;
            }
            var accepted = info.Width <= MaxSide && info.Height <= MaxSide && (long)info.Width * info.Height <= MaxPixels;
            return new PictureHeader(accepted ? PictureCheck.Picture : PictureCheck.TooLarge, info.Width, info.Height, accepted ? padded : null);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or IOException or NotSupportedException)
        {
            return NotPicture;
        }
    }

    /// <inheritdoc />
    public Texture? Decode(byte[] data, string name) => Decode(ReadHeader(data), name);

    /// <inheritdoc />
    public Texture? Decode(PictureHeader header, string name)
    {
        if (header.Check != PictureCheck.Picture || header.Bytes is not { } bytes)
        {
            Log.Warn($"Picture {Log.Quote(name)} cannot be decoded: not a picture of a readable kind and size");
            return null;
        }
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or IOException or NotSupportedException)
        {
            Log.Warn($"Picture {Log.Quote(name)} cannot be decoded: {e.Message}");
            return null;
        }
        var texture = new Texture(image.Width, image.Height, Color.Clear, name);
        var pixels = texture.Pixels!;
        var stride = image.Width * 4;
        // The decoder hands rows top first; textures keep the bottom row first.
        for (var y = 0; y < image.Height; y++)
        {
            Buffer.BlockCopy(image.Data, y * stride, pixels, (image.Height - 1 - y) * stride, stride);
        }
        texture.Apply();
        return texture;
    }

    private static bool IsJpeg(byte[] data) => data.Length >= 2 && data[0] == 0xFF && data[1] == 0xD8;

    /// <summary>
    /// True when a JPEG's segments up to its first scan lie inside the bytes and an end marker follows the scan: the
    /// decoding library never returns from a segment that runs past the end, so a cut-short file is refused first.
    /// Bytes after the end marker are allowed; inside a scan a marker byte is always escaped, so the first end marker
    /// after the scan is the real one.
    /// </summary>
    internal static bool IsWholeJpeg(byte[] data)
    {
        var at = 2;
        while (at + 4 <= data.Length)
        {
            if (data[at] != 0xFF)
            {
                return false;
            }
            var marker = data[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7))
            {
                at += 2;
                continue;
            }
            var length = (data[at + 2] << 8) | data[at + 3];
            if (length < 2 || at + 2 + length > data.Length)
            {
                return false;
            }
            at += 2 + length;
            if (marker == 0xDA)
            {
                return data.AsSpan(at).IndexOf(new byte[] { 0xFF, 0xD9 }) >= 0;
            }
        }
        return false;
    }

    /// <summary>The bytes with zeros after them: every format ignores what follows its end, and the library stops at zeros rather than reading past the end.</summary>
    private static byte[] Padded(byte[] data)
    {
        var padded = new byte[data.Length + 64];
        Buffer.BlockCopy(data, 0, padded, 0, data.Length);
        return padded;
    }
}
