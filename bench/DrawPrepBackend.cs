using System.Numerics;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>A headless backend that does the CPU side of drawing each frame, as the window does: cameras by depth, the UI draw list, every visible renderer's matrix and every particle.</summary>
public sealed class DrawPrepBackend : IBackend
{
    private readonly List<Camera> cameras = new();
    private readonly UiDrawList drawList = new();

    /// <summary>A sum of what was visited, so nothing is optimised away.</summary>
    public float Checksum { get; private set; }

    /// <inheritdoc />
    public bool IsHeadless => true;

    /// <inheritdoc />
    public bool CloseRequested => false;

    /// <inheritdoc />
    public IAudioBackend Audio { get; } = new SilentAudio();

    /// <inheritdoc />
    public void Poll(InputState input, ScreenState screen)
    {
    }

    /// <inheritdoc />
    public void Render(Application app, Action guiPass)
    {
        var scene = app.Rendering;
        scene.GetCamerasByDepth(cameras);
        app.Ui.BuildDrawList(drawList);
        var sum = 0f;
        foreach (var camera in cameras)
        {
            var viewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix;
            for (var i = 0; i < scene.Renderers.Count; i++)
            {
                var r = scene.Renderers[i];
                if (r.Mesh is not null && camera.Sees(r.GameObject.Layer))
                {
                    sum += (r.Transform.LocalToWorld * viewProjection).M44;
                }
            }
            for (var i = 0; i < scene.Particles.Count; i++)
            {
                if (scene.Particles[i].Source is { } source)
                {
                    for (var k = 0; k < source.ParticleCount; k++)
                    {
                        sum += source.GetParticle(k).Size;
                    }
                }
            }
        }
        sum += drawList.Count;
        Checksum = sum;
        drawList.Clear();
        cameras.Clear();
        guiPass();
    }

    /// <inheritdoc />
    public bool SaveScreenshot(string path) => false;

    /// <inheritdoc />
    public Vector2 WindowToPicture(Vector2 window, ScreenState screen) => new(window.X, screen.Height - window.Y);

    /// <inheritdoc />
    public void Dispose() => Audio.Dispose();
}
