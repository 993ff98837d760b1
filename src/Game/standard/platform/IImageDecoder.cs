using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Turns downloaded picture bytes into a texture.</summary>
public interface IImageDecoder
{
    /// <summary>The picture as a texture, or none (with a log line) when the bytes cannot be decoded.</summary>
    Texture? Decode(byte[] data, string name);

    /// <summary>The picture of a header already read, as a texture, or none (with a log line) when it cannot be decoded.</summary>
    Texture? Decode(PictureHeader header, string name);
}
