using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Spins the object from its angles at creation at a speed per axis, or turns it to given angles; every run starts from <see cref="initAngles"/>.</summary>
public sealed class SimpleRotateAnimation : SimpleAnimation
{
    /// <summary>Degrees per second on each axis (scene).</summary>
    public Vector3 RotateSpeeds;

    /// <summary>The angles every run starts from: the local angles at creation.</summary>
    public Vector3 initAngles;

    /// <summary>Records the start angles.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        initAngles = Transform.LocalEulerAngles;
    }

    /// <summary>Sets the start angles and the speeds.</summary>
    public void Init(Vector3 angles, Vector3 rotateSpeeds)
    {
        initAngles = angles;
        RotateSpeeds = rotateSpeeds;
    }

    /// <summary>Turns from the start angles to the given angles over the duration (at once for none), component by component.</summary>
    public void StartAnimation(Vector3 endAngles, Action? endAction) => Run(TurnRoutine(endAngles, endAction));

    /// <summary>Replaces the routine held in <paramref name="subRoutine"/> by a turn of the target to a local rotation over <paramref name="maxTime"/> game seconds, run on <paramref name="executor"/>.</summary>
    public static void StartRotate(Behaviour executor, Transform target, ref Routine? subRoutine, Quaternion destRot, float maxTime, KeyframeCurve? curve, Action? endAction) =>
        executor.SafeStartCoroutine(ref subRoutine, RotateRoutine(target, destRot, maxTime, curve, endAction));

    /// <inheritdoc />
    protected override IEnumerator AnimateRoutine(bool reverse, Action? endAction)
    {
        yield return Delay(HideUntilDelay);
        var angles = initAngles;
        for (var elapsed = 0f; ; elapsed += FrameTime)
        {
            if (AnimTime != 0 && elapsed >= AnimTime)
            {
                endAction?.Invoke();
                Animating = false;
                yield break;
            }
            angles += RotateSpeeds * FrameTime;
            Transform.LocalEulerAngles = angles;
            yield return null;
        }
    }

    private IEnumerator TurnRoutine(Vector3 endAngles, Action? endAction)
    {
        yield return Delay(HideUntilDelay);
        for (var elapsed = 0f; elapsed < AnimTime; elapsed += FrameTime)
        {
            Transform.LocalEulerAngles = initAngles + (endAngles - initAngles) * Maths.Clamp01(Progress(elapsed));
            yield return null;
        }
        Transform.LocalEulerAngles = endAngles;
        endAction?.Invoke();
        Animating = false;
    }

    private static IEnumerator RotateRoutine(Transform target, Quaternion destRot, float maxTime, KeyframeCurve? curve, Action? endAction)
    {
        var start = target.LocalRotation;
        for (var elapsed = 0f; ; elapsed += Time.Delta)
        {
            if (!target.IsAlive())
            {
                yield break;
            }
            if (elapsed >= maxTime)
            {
                target.LocalRotation = destRot;
                endAction?.Invoke();
                yield break;
            }
            var a = elapsed / maxTime;
            if (curve is not null)
            {
                a = curve.Evaluate(a);
            }
            target.LocalRotation = Quaternion.Lerp(start, destRot, Maths.Clamp01(a));
            yield return null;
        }
    }
}
