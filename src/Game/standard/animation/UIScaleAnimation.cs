using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Scales a UI element by a change from (or, with <see cref="scaleToInitScale"/>, to) its initial scale; a reversed run retraces the curve.</summary>
public sealed class UIScaleAnimation : UIAnimation
{
    /// <summary>The run ends at the initial scale instead of starting there (scene).</summary>
    public bool scaleToInitScale;

    /// <summary>Scale change of one run (scene).</summary>
    public Vector3 deltaScale;

    /// <summary>Progress over normalised time; none or empty is linear (scene).</summary>
    public KeyframeCurve? animCurve;

    /// <summary>Local scale at creation.</summary>
    public Vector3 initScale;

    /// <summary>The animated element.</summary>
    public RectTransform? rectTrans;

    /// <summary>Records the initial scale.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        rectTrans = Transform as RectTransform;
        initScale = Transform.LocalScale;
    }

    /// <summary>The six settings.</summary>
    public UIScaleAnimationInfo GetInfo() => new(useRealTime, delayTime, animTime, scaleToInitScale, deltaScale, animCurve);

    /// <summary>Writes the six settings back.</summary>
    public void SetInfo(UIScaleAnimationInfo info)
    {
        useRealTime = info.useRealTime;
        delayTime = info.delayTime;
        animTime = info.animTime;
        scaleToInitScale = info.scaleToInitScale;
        deltaScale = info.deltaScale;
        animCurve = info.animCurve;
    }

    /// <inheritdoc />
    public override bool CheckInitState() => Vector3.DistanceSquared(Transform.LocalScale, initScale) < 1e-10f;

    /// <inheritdoc />
    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var a = scaleToInitScale ? initScale - deltaScale : initScale;
        var b = a + deltaScale;
        var d = deltaScale;
        if (reverse)
        {
            (a, b) = (b, a);
            d = -deltaScale;
        }
        if (fromCurState)
        {
            a = Transform.LocalScale;
        }
        if (delayTime != 0)
        {
            if (!reverse && hideUntilDelay)
            {
                Transform.LocalScale = Vector3.Zero;
            }
            yield return Wait(delayTime);
            Transform.LocalScale = initScale;
        }
        for (var elapsed = 0f; elapsed < animTime; elapsed += FrameTime)
        {
            var t = Progress(elapsed);
            float p;
            if (!KeyframeCurve.HasKeys(animCurve))
            {
                p = t;
            }
            else
            {
                p = reverse ? 1 - animCurve!.Evaluate(1 - t) : animCurve!.Evaluate(t);
            }
            Transform.LocalScale = a + d * p;
            yield return null;
        }
        Transform.LocalScale = b;
        endAction?.Invoke();
        animating = false;
    }
}
