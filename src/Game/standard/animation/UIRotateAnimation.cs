using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Turns a UI element about the view axis at a speed, for a duration or (duration 0) for ever.</summary>
public sealed class UIRotateAnimation : UIAnimation
{
    /// <summary>Degrees per second (scene).</summary>
    public float rotateSpeed;

    /// <summary>The animated element.</summary>
    public RectTransform? rectTrans;

    /// <summary>The angle about the view axis at creation.</summary>
    public float initAngleZ;

    /// <summary>Records the initial angle.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        rectTrans = Transform as RectTransform;
        initAngleZ = Transform.LocalEulerAngles.Z;
    }

    /// <inheritdoc />
    public override bool CheckInitState() => Transform.LocalEulerAngles.Z == initAngleZ;

    /// <inheritdoc />
    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var angle = fromCurState ? Transform.LocalEulerAngles.Z : initAngleZ;
        if (delayTime != 0)
        {
            var scale = Transform.LocalScale;
            if (hideUntilDelay)
            {
                Transform.LocalScale = Vector3.Zero;
            }
            yield return Wait(delayTime);
            Transform.LocalScale = scale;
        }
        // The turn always follows real time; only the duration counts in the chosen clock.
        for (var elapsed = 0f; animTime == 0 || elapsed < animTime; elapsed += FrameTime)
        {
            SetAngle(angle);
            yield return null;
            angle += rotateSpeed * Time.UnscaledDelta;
        }
        SetAngle(rotateSpeed * animTime);
        endAction?.Invoke();
        animating = false;
    }

    private void SetAngle(float z)
    {
        var euler = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(euler.X, euler.Y, z);
    }
}
