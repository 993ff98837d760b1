using Sniper.Engine;

namespace Sniper;

/// <summary>Eases the orthographic size of the camera on its object or below it; a timed motion.</summary>
public sealed class CameraSizeBehaviour : MotionBehaviour
{
    internal Camera? camera;
    internal float fFrom;
    internal float fTo;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!camera.IsAlive())
        {
            camera = GetComponentInChildren<Camera>();
        }
    }

    /// <summary>Starts from the camera's current size; −1 keeps a setting. Without a camera the clock runs and nothing changes.</summary>
    public void ON(float size, float duration, float power, float delay, MotionEndAction endAction)
    {
        EnsureCreated();
        fFrom = camera.IsAlive() ? camera.OrthographicSize : 0;
        fTo = size;
        StartMotion(duration, power, delay, endAction);
    }

    /// <inheritdoc />
    protected override void ApplyMotion(float t)
    {
        base.ApplyMotion(t);
        if (camera.IsAlive())
        {
            camera.OrthographicSize = fFrom + (fTo - fFrom) * Ease.Progress(t, fPower);
        }
    }
}
