using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The recoil kick: tips its object up by 1 degree and lets it settle over 0.35 s. A kick that starts while one
/// runs keeps the first one's rest, so repeated kicks never leave the aim raised.
/// </summary>
public sealed class ScopeShootingAction : TransformBehaviour
{
    /// <summary>Seconds a kick lasts.</summary>
    public const float Duration = 0.35f;

    /// <summary>Degrees the kick raises the aim.</summary>
    public const float KickDegrees = 1f;

    private static ScopeShootingAction? instance;

    private Quaternion restRotation;
    private Quaternion kickRotation;
    private float progress;

    /// <summary>The kick component, or none.</summary>
    public static ScopeShootingAction? Get() => instance.IsAlive() ? instance : null;

    /// <summary>The rotation the object settles back to.</summary>
    public Quaternion RestRotation => restRotation;

    /// <summary>Starts a kick; during a running one it starts again from the same rest.</summary>
    public void ON()
    {
        if (!Enabled)
        {
            restRotation = Transform.LocalRotation;
        }
        var e = Rotation3.ToEuler(restRotation);
        kickRotation = Rotation3.Euler(e.X - KickDegrees, e.Y, e.Z);
        progress = 0;
        SetEnabled(true);
    }

    /// <summary>Enables or disables the component when its state differs.</summary>
    public void SetEnabled(bool on)
    {
        if (Enabled != on)
        {
            Enabled = on;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var first = cachedTransform is null;
        base.OnCreate();
        LatestInstance.Take(ref instance, this);
        if (first)
        {
            Enabled = false;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        progress = MathF.Min(1, progress + Time.Delta * GameUtil.SafeDivide(1, Duration));
        // Sums of frame steps fall a hair short of 1 at exactly 0.35 s; that frame ends the kick.
        if (progress > 1 - 1e-5f)
        {
            progress = 1;
        }
        var weight = Maths.Clamp01(MathF.Sin(MathF.Sqrt(progress) * MathF.PI));
        Transform.LocalRotation = Quaternion.Lerp(restRotation, kickRotation, weight);
        if (progress >= 1)
        {
            Transform.LocalRotation = restRotation;
            SetEnabled(false);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
    }
}
