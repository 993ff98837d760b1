using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Fades a UI group between transparent and <see cref="fadeOutValue"/>: back and forth for ever, or until it has arrived at the end value <see cref="repeatNum"/> times.</summary>
public sealed class UIFadeAnimation : UIGroupAnimation
{
    /// <summary>The opaque end of the fade.</summary>
    public float fadeOutValue = 1;

    /// <summary>The forward run goes from transparent to <see cref="fadeOutValue"/>; false: the other way.</summary>
    public bool startFromTransparent;

    /// <summary>Arrivals at the end value after which the fade stops; 0 pulses for ever.</summary>
    public int repeatNum;

    /// <inheritdoc />
    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var start = startFromTransparent ? 0 : fadeOutValue;
        var end = startFromTransparent ? fadeOutValue : 0;
        if (reverse)
        {
            (start, end) = (end, start);
        }
        SetAlpha(fromCurState ? MathF.Max(0, Alpha) : start);
        if (delayTime != 0)
        {
            yield return Wait(delayTime);
        }
        var from = start;
        var to = end;
        var arrivals = 0;
        for (var elapsed = 0f; ; elapsed += FrameTime)
        {
            SetAlpha(from + Maths.Clamp01(Progress(elapsed)) * (to - from));
            if (elapsed > animTime)
            {
                if (repeatNum != 0 && to == end && ++arrivals >= repeatNum)
                {
                    endAction?.Invoke();
                    yield break;
                }
                elapsed -= animTime;
                (from, to) = (to, from);
            }
            yield return null;
        }
    }

    private float Alpha => canvasGroup?.Alpha ?? 0;

    private void SetAlpha(float alpha)
    {
        if (canvasGroup.IsAlive())
        {
            canvasGroup.Alpha = alpha;
        }
    }
}
