using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Moves the object by a displacement in local space from where it stands (or, with <see cref="MoveToInitPos"/>, to there).</summary>
public sealed class SimpleMoveAnimation : SimpleAnimation
{
    /// <summary>The run ends where the object stands instead of starting there (scene).</summary>
    public bool MoveToInitPos;

    /// <summary>Displacement of one run in local units (scene).</summary>
    public Vector3 DeltaPos;

    /// <summary>Progress over normalised time; none or empty is linear (scene).</summary>
    public KeyframeCurve? AnimCurve;

    /// <summary>Start of the current run.</summary>
    public Vector3 fromPos;

    /// <summary>End of the current run.</summary>
    public Vector3 toPos;

    /// <summary>Step of the current run.</summary>
    public Vector3 curDeltaPos;

    /// <summary>Replaces the routine held in <paramref name="subRoutine"/> by a move of the target to a local position over <paramref name="maxTime"/> game seconds, run on <paramref name="executor"/>.</summary>
    public static void StartMove(Behaviour executor, Transform target, ref Routine? subRoutine, Vector3 destPos, float maxTime, KeyframeCurve? curve, Action? endAction) =>
        executor.SafeStartCoroutine(ref subRoutine, MoveRoutine(target, destPos, maxTime, curve, endAction));

    /// <inheritdoc />
    protected override IEnumerator AnimateRoutine(bool reverse, Action? endAction)
    {
        var start = Transform.LocalPosition - (MoveToInitPos ? DeltaPos : Vector3.Zero);
        fromPos = start;
        toPos = start + DeltaPos;
        curDeltaPos = DeltaPos;
        if (reverse)
        {
            (fromPos, toPos) = (toPos, fromPos);
            curDeltaPos = -DeltaPos;
        }
        Transform.LocalPosition = fromPos;
        yield return Delay(!reverse && HideUntilDelay);
        for (var elapsed = 0f; elapsed < AnimTime; elapsed += FrameTime)
        {
            var t = Progress(elapsed);
            Transform.LocalPosition = fromPos + curDeltaPos * (KeyframeCurve.HasKeys(AnimCurve) ? AnimCurve!.Evaluate(t) : t);
            yield return null;
        }
        Transform.LocalPosition = toPos;
        endAction?.Invoke();
        Animating = false;
    }

    private static IEnumerator MoveRoutine(Transform target, Vector3 destPos, float maxTime, KeyframeCurve? curve, Action? endAction)
    {
        var start = target.LocalPosition;
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            if (!target.IsAlive())
            {
                yield break;
            }
            if (elapsed >= maxTime)
            {
                target.LocalPosition = destPos;
                endAction?.Invoke();
                yield break;
            }
            var a = elapsed / maxTime;
            if (curve is not null)
            {
                a = curve.Evaluate(a);
            }
            target.LocalPosition = start + (destPos - start) * Maths.Clamp01(a);
            yield return null;
        }
    }
}
