using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Eases the local rotation toward a target. Idle until started.</summary>
public sealed class QuaternionBehaviour : TransformBehaviour
{
    internal Quaternion from = Quaternion.Identity;
    internal Quaternion to = Quaternion.Identity;
    internal float fProgress;
    internal float fSpeed = 1f;
    internal float fPower = 2f;
    private bool creationDone;

    /// <summary>Caches the transform and disables the turn on the first run only.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        EnabledState.DisableOnce(this, ref creationDone);
    }

    /// <summary>Turns from the current local rotation; a duration not above 0 keeps the speed.</summary>
    public void ON(Quaternion rotation, float duration)
    {
        from = Transform.LocalRotation;
        to = rotation;
        fProgress = 0;
        if (duration > 0)
        {
            fSpeed = 1f / duration;
        }
        EnabledState.Set(this, true);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (EasedTurn.Step(Transform, from, to, ref fProgress, fSpeed, fPower))
        {
            Enabled = false;
        }
    }
}
