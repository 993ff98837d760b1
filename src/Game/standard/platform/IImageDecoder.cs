using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Turns downloaded picture bytes into a texture.</summary>
public interface IImageDecoder
{
    /// <summary>The picture as a texture, or none (with a log line) when the bytes cannot be decoded.</summary>
    Texture? Decode(byte[] data, string name);
}
