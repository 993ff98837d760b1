using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Eases the anchored position of an interface element; without an interface rect the clock runs and nothing moves.</summary>
public sealed class AnchoredTranslateBehaviour : MotionBehaviour
{
    internal RectTransform? rect;

    /// <summary>Anchored position when the move was started (z is 0).</summary>
    public Vector3 from;

    /// <summary>Target anchored position (z is 0).</summary>
    public Vector3 to;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        rect = cachedTransform as RectTransform;
    }

    /// <summary>Starts from the current anchored position, end action nothing; −1 keeps a setting.</summary>
    public void ON(Vector2 position, float duration, float power, float delay)
    {
        var r = Transform as RectTransform;
        rect ??= r;
        from = r is null ? Vector3.Zero : new Vector3(r.AnchoredPosition, 0);
        to = new Vector3(position, 0);
        StartMotion(duration, power, delay, MotionEndAction.NOTHING);
    }

    /// <inheritdoc />
    protected override void ApplyMotion(float t)
    {
        base.ApplyMotion(t);
        if (rect is null)
        {
            return;
        }
        var p = from + (to - from) * Ease.Progress(t, fPower);
        rect.AnchoredPosition = new Vector2(p.X, p.Y);
    }
}
