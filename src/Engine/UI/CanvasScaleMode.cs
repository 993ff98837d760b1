namespace Sniper.Engine;

/// <summary>How a canvas's scale factor is chosen.</summary>
public enum CanvasScaleMode
{
    /// <summary>The scale factor is set by hand (1 by default).</summary>
    ConstantPixelSize,

    /// <summary>The scale factor follows the picture size against a reference resolution.</summary>
    ScaleWithScreenSize,
}
