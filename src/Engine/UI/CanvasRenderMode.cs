namespace Sniper.Engine;

/// <summary>How a canvas is placed on the picture.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over everything the cameras drew.</summary>
    ScreenSpaceOverlay,

    /// <summary>Bound to a camera; drawn over the picture like an overlay, in the order of the canvases.</summary>
    ScreenSpaceCamera,
}
