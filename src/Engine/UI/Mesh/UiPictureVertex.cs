using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// One corner of the interface as drawn: a point of the picture in pixels (origin at the lower left), its texture
/// coordinate and its colour as bytes. Every four make one quad (a triangle repeats its last corner).
/// </summary>
public struct UiPictureVertex
{
    /// <summary>Where the corner lies on the picture, in pixels from the lower left.</summary>
    public Vector2 Position;

    /// <summary>Texture coordinate in the command's texture.</summary>
    public Vector2 Uv;

    /// <summary>Red, 0 to 255.</summary>
    public byte R;

    /// <summary>Green, 0 to 255.</summary>
    public byte G;

    /// <summary>Blue, 0 to 255.</summary>
    public byte B;

    /// <summary>Alpha, 0 to 255.</summary>
    public byte A;
}
