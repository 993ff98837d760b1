using System.Numerics;

namespace Sniper.Engine;

/// <summary>No window and no sound: for tests, benchmarks and headless runs.</summary>
public sealed class NullBackend : IBackend
{
    /// <summary>Makes the backend with a silent sound device.</summary>
    public NullBackend(SilentAudio? audio = null) => Audio = audio ?? new SilentAudio();

    /// <inheritdoc />
    public bool IsHeadless => true;

    /// <inheritdoc />
    public bool CloseRequested => false;

    /// <summary>The focus the next poll reports; tests take it away to stand for the window losing focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <inheritdoc />
    public IAudioBackend Audio { get; }

    /// <summary>Render calls so far (one a frame).</summary>
    public int Frames { get; private set; }

    /// <inheritdoc />
    public void Poll(InputState input, ScreenState screen)
    {
    }

    /// <inheritdoc />
    public void Render(RenderFrame frame, Action guiPass)
    {
        Frames++;
        guiPass();
    }

    /// <inheritdoc />
    public bool SaveScreenshot(string path)
    {
        Log.Info($"Screenshot {path} skipped: no window");
        return false;
    }

    /// <inheritdoc />
    public Vector2 WindowToPicture(Vector2 window, ScreenState screen) => new(window.X, screen.Height - window.Y);

    /// <inheritdoc />
    public void Dispose() => Audio.Dispose();
}
