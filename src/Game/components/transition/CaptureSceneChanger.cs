using Sniper.Engine;

namespace Sniper;

/// <summary>The overlay of the scene change: once ended, the captured picture fades out over 1/3 s of game time and the overlay goes.</summary>
public sealed class CaptureSceneChanger : SceneChangerBehaviour
{
    private readonly float fFrom = 1f;
    private readonly float fTo = 0f;
    private readonly float fSpeed = 3f;
    private readonly float fPower = 2f;
    private float fProgress;

    /// <summary>Normalised fade time.</summary>
    public float Progress => fProgress;

    /// <inheritdoc />
    protected override void StepTransition()
    {
        base.StepTransition();
        fProgress += Time.Delta * fSpeed;
        var image = GetRawImage();
        if (image.IsAlive())
        {
            image.Alpha = MathF.Max(0, fFrom + (fTo - fFrom) * Ease.Progress(fProgress, fPower));
        }
        if (fProgress >= 1f)
        {
            if (image.IsAlive())
            {
                image.Alpha = fTo;
            }
            EngineObject.Destroy(_GameObject);
        }
    }
}
