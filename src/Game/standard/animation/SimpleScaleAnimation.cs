using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Scales the object by a change from its current scale (or, with <see cref="ScaleToInitScale"/>, to it); a reversed run retraces the curve.</summary>
public sealed class SimpleScaleAnimation : SimpleAnimation
{
    /// <summary>The run ends at the current scale instead of starting there (scene).</summary>
    public bool ScaleToInitScale;

    /// <summary>Scale change of one run (scene).</summary>
    public Vector3 DeltaScale;

    /// <summary>Progress over normalised time; none or empty is linear (scene).</summary>
    public KeyframeCurve? AnimCurve;

    /// <inheritdoc />
    protected override IEnumerator AnimateRoutine(bool reverse, Action? endAction)
    {
        var start = Transform.LocalScale - (ScaleToInitScale ? DeltaScale : Vector3.Zero);
        var from = start;
        var to = start + DeltaScale;
        var step = DeltaScale;
        if (reverse)
        {
            (from, to) = (to, from);
            step = -DeltaScale;
        }
        if (DelayTime != 0)
        {
            if (!reverse && HideUntilDelay)
            {
                Transform.LocalScale = Vector3.Zero;
            }
            yield return Delay(false);
            Transform.LocalScale = from;
        }
        for (var elapsed = 0f; elapsed < AnimTime; elapsed += FrameTime)
        {
            float p;
            if (!KeyframeCurve.HasKeys(AnimCurve))
            {
                p = Progress(elapsed);
            }
            else
            {
                p = reverse ? 1 - AnimCurve!.Evaluate((AnimTime - elapsed) / AnimTime) : AnimCurve!.Evaluate(Progress(elapsed));
            }
            Transform.LocalScale = from + step * p;
            yield return null;
        }
        Transform.LocalScale = to;
        endAction?.Invoke();
        Animating = false;
    }
}
