using System.Numerics;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>A headless backend that has the engine work out every frame, as the window does, and reads it without drawing.</summary>
public sealed class DrawPrepBackend : IBackend
{
    /// <summary>A sum of what was visited, so nothing is optimised away.</summary>
    public float Checksum { get; private set; }

    /// <inheritdoc />
    public bool IsHeadless => true;

    /// <inheritdoc />
    public bool DrawsFrames => true;

    /// <inheritdoc />
    public bool CloseRequested => false;

    /// <inheritdoc />
    public IAudioBackend Audio { get; } = new SilentAudio();

    /// <inheritdoc />
    public void Poll(InputState input, ScreenState screen)
    {
    }

    /// <inheritdoc />
    public void Render(RenderFrame frame, Action guiPass)
    {
        var sum = 0f;
        foreach (ref readonly var pass in frame.Passes)
        {
            var viewProjection = pass.View * pass.Projection;
            foreach (ref readonly var item in frame.Opaque(pass))
            {
                sum += (item.World * viewProjection).M44;
            }
            foreach (ref readonly var item in frame.SeeThrough(pass))
            {
                sum += (item.World * viewProjection).M44;
            }
            sum += pass.ParticleCount + pass.UiCount;
        }
        Checksum = sum;
        guiPass();
    }

    /// <inheritdoc />
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc />
    public Vector2 WindowToPicture(Vector2 window, ScreenState screen) => new(window.X, screen.Height - window.Y);

    /// <inheritdoc />
    public void Dispose() => Audio.Dispose();
}
