using System.Numerics;

namespace Sniper.Engine;

/// <summary>What a drawing backend offers beyond <see cref="IBackend"/>: picture read-back and its fonts' glyphs.</summary>
public interface IGraphicsBackend
{
    /// <summary>Copies the current picture into a new backend texture of the picture's size.</summary>
    Texture CaptureScreen();

    /// <summary>A character's metrics and atlas region in the regular or bold font; false when the font has no such glyph.</summary>
    bool TryGetGlyph(char c, bool bold, out Glyph glyph);

    /// <summary>Raised whenever a glyph already handed out changes its metrics or moves in its atlas: text laid out before is laid out again.</summary>
    int GlyphVersion { get; }
}
