namespace Sniper.Engine;

/// <summary>Reads the drawn picture back into a texture that a raw image can show.</summary>
public static class ScreenCapture
{
    /// <summary>A copy of the current picture; called in the GUI pass it holds the frame just drawn. Headless, a blank texture of the screen's size.</summary>
    public static Texture CaptureScreen() =>
        Application.Current?.Rendering.CaptureScreen() ?? Texture.CreateGpu(Screen.Width, Screen.Height, "Screen capture");

    /// <summary>Hands a copy of this frame's picture to the callback at the end of this frame's GUI pass.</summary>
    public static void Request(Action<Texture> onCaptured) => Application.Current?.Rendering.RequestCapture(onCaptured);
}
