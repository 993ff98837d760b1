using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A floating text that drifts upward, slowing down, while it fades out; when the rise is over the text is gone
/// (its object is destroyed), so floating texts do not pile up invisibly.
/// </summary>
public sealed class ComeUp : TransformBehaviour
{
    private Label? label;
    private float fProgress;

    /// <summary>Progress per second of game time: the effect lasts 1 / fSpeed seconds.</summary>
    public float fSpeed = 1f;

    /// <summary>Upward speed at the start, in world units per second.</summary>
    public float fLength = 1f;

    /// <summary>Exponent of the slow-down.</summary>
    public float fPow = 2f;

    /// <summary>Normalised time, 0 to 1.</summary>
    public float Progress => fProgress;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        label ??= GetComponentInChildren<Label>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var dt = Time.Delta;
        fProgress = MathF.Min(fProgress + dt * fSpeed, 1f);
        var t = Transform;
        var position = t.Position;
        position.Y += dt * fLength * MathF.Pow(MathF.Cos(fProgress * MathF.PI / 2f), fPow);
        t.Position = position;
        if (label.IsAlive())
        {
            // The cosine runs on to −1 over the second half; an alpha below 0 means nothing.
            label.Alpha = Maths.Clamp01(MathF.Cos(fProgress * MathF.PI));
        }
        if (fProgress >= 1f)
        {
            Enabled = false;
            EngineObject.Destroy(_GameObject);
        }
    }
}
