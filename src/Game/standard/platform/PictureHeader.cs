namespace Velmora.Standard;

/// <summary>
/// What a picture's header declares, read once (<see cref="StbImageDecoder.ReadHeader"/>): the verdict, the size, and
/// for an accepted picture the private copy of the bytes it was read from, which the decode then uses, so what is
/// decoded is exactly what was checked.
/// </summary>
public sealed class PictureHeader
{
    internal PictureHeader(PictureCheck check, int width, int height, byte[]? bytes)
    {
        Check = check;
        Width = width;
        Height = height;
        Bytes = bytes;
    }

    /// <summary>A picture of an accepted size, one too large, or no readable picture.</summary>
    public PictureCheck Check { get; }

    /// <summary>The declared width; 0 when no picture was read.</summary>
    public int Width { get; }

    /// <summary>The declared height; 0 when no picture was read.</summary>
    public int Height { get; }

    /// <summary>The checked bytes with the decoder's padding; none unless the picture was accepted.</summary>
    internal byte[]? Bytes { get; }
}
