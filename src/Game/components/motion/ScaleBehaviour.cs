using System.Numerics;

namespace Sniper;

/// <summary>Eases the local scale toward a target.</summary>
public sealed class ScaleBehaviour : MotionBehaviour
{
    /// <summary>The local scale when the motion was started.</summary>
    public Vector3 from;

    /// <summary>The target local scale.</summary>
    public Vector3 to;

    /// <summary>Starts from the current local scale; −1 for duration, power or delay keeps the component's own.</summary>
    public void ON(Vector3 scale, float duration, float power, float delay, MotionEndAction endAction)
    {
        from = Transform.LocalScale;
        to = scale;
        StartMotion(duration, power, delay, endAction);
    }

    /// <inheritdoc />
    protected override void ApplyMotion(float t)
    {
        base.ApplyMotion(t);
        Transform.LocalScale = from + (to - from) * Ease.Progress(t, fPower);
    }
}
