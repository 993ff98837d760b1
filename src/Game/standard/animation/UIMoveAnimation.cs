using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Moves a UI element by a displacement from (or, with <see cref="moveToInitPos"/>, to) its initial position.</summary>
public sealed class UIMoveAnimation : UIAnimation
{
    /// <summary>The run ends at the initial position instead of starting there (scene).</summary>
    public bool moveToInitPos;

    /// <summary>Displacement of one run in anchored-position units (scene).</summary>
    public Vector2 deltaPos;

    /// <summary>Progress over normalised time; none or empty is linear (scene).</summary>
    public KeyframeCurve? animCurve;

    /// <summary>The animated element.</summary>
    public RectTransform? rectTrans;

    /// <summary>Anchored position at creation.</summary>
    public Vector2 InitPos { get; private set; }

    /// <summary>Local scale at creation.</summary>
    public Vector3 InitScale { get; private set; }

    /// <summary>Records the initial placement.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        rectTrans = Transform as RectTransform;
        InitPos = rectTrans?.AnchoredPosition ?? Vector2.Zero;
        InitScale = Transform.LocalScale;
    }

    /// <summary>Puts the element back at its initial position and scale.</summary>
    public void Init()
    {
        Place(InitPos);
        Transform.LocalScale = InitScale;
    }

    /// <summary>Makes the displacement point right (true) or left, keeping its size.</summary>
    public void SetMoveDirection(bool moveToRight) => deltaPos.X = moveToRight ? MathF.Abs(deltaPos.X) : -MathF.Abs(deltaPos.X);

    /// <inheritdoc />
    public override bool CheckInitState() => rectTrans is not null && Vector2.DistanceSquared(rectTrans.AnchoredPosition, InitPos) < 1e-10f;

    /// <summary>Starts a forward run whose x and y follow two curves, replacing a running run; an inactive object ignores it.</summary>
    public void StartAnimationWithAdditionalCurve(bool xAxis, KeyframeCurve? axisCurve, Action? endAction)
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        animating = true;
        this.SafeStartCoroutine(ref animateRoutine, TwoCurveRoutine(xAxis, axisCurve, endAction));
    }

    /// <inheritdoc />
    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var a = moveToInitPos ? InitPos - deltaPos : InitPos;
        var b = a + deltaPos;
        var d = deltaPos;
        if (reverse)
        {
            (a, b) = (b, a);
            d = -deltaPos;
        }
        if (fromCurState && rectTrans is not null)
        {
            a = rectTrans.AnchoredPosition;
        }
        Place(a);
        if (delayTime != 0)
        {
            if (!reverse && hideUntilDelay)
            {
                Transform.LocalScale = Vector3.Zero;
            }
            yield return Wait(delayTime);
            Transform.LocalScale = InitScale;
        }
        for (var elapsed = 0f; elapsed < animTime; elapsed += FrameTime)
        {
            var t = Progress(elapsed);
            Place(a + d * (KeyframeCurve.HasKeys(animCurve) ? animCurve!.Evaluate(t) : t));
            yield return null;
        }
        Place(b);
        endAction?.Invoke();
        animating = false;
    }

    private IEnumerator TwoCurveRoutine(bool xAxis, KeyframeCurve? axisCurve, Action? endAction)
    {
        var a = moveToInitPos ? InitPos - deltaPos : InitPos;
        var b = a + deltaPos;
        if (delayTime != 0)
        {
            yield return Wait(delayTime);
            Transform.LocalScale = InitScale;
        }
        for (var elapsed = 0f; elapsed < animTime; elapsed += FrameTime)
        {
            var t = Progress(elapsed);
            var main = KeyframeCurve.HasKeys(animCurve) ? animCurve!.Evaluate(t) : t;
            var other = KeyframeCurve.HasKeys(axisCurve) ? axisCurve!.Evaluate(t) : t;
            Place(xAxis ? new Vector2(a.X + deltaPos.X * other, a.Y + deltaPos.Y * main) : new Vector2(a.X + deltaPos.X * main, a.Y + deltaPos.Y * other));
            yield return null;
        }
        Place(b);
        endAction?.Invoke();
        animating = false;
    }

    private void Place(Vector2 position)
    {
        if (rectTrans.IsAlive())
        {
            rectTrans.AnchoredPosition = position;
        }
    }
}
