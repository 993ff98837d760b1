using System.Numerics;

namespace Sniper.Engine;

/// <summary>What a drawing backend offers beyond <see cref="IBackend"/>: picture read-back and text measures.</summary>
public interface IGraphicsBackend
{
    /// <summary>Copies the current picture into a new backend texture of the picture's size.</summary>
    Texture CaptureScreen();

    /// <summary>Width and height in pixels of text drawn at a font size (lines split at '\n').</summary>
    Vector2 MeasureText(string text, float fontSize);
}
