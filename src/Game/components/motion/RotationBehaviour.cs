using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Turns the local rotation to a target. Its clock starts half-way at twice the rate, so a turn of d seconds
/// takes d / 4 and its first frame already shows a good part of it.
/// </summary>
public sealed class RotationBehaviour : TransformBehaviour
{
    internal Quaternion startRotation = Quaternion.Identity;
    internal Quaternion endRotation = Quaternion.Identity;
    internal float fProgress;

    /// <summary>Progress per second.</summary>
    public float fSpeed = 1f;

    internal float fPower = 2f;
    private bool turnStarted;

    /// <summary>Goes idle at the first frame unless a turn was started before it.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!turnStarted)
        {
            Enabled = false;
        }
    }

    /// <summary>Turns to a rotation; duration 0 snaps and changes nothing else, a negative one keeps the speed.</summary>
    public void ON(Quaternion rotation, float duration)
    {
        if (duration == 0)
        {
            Transform.LocalRotation = rotation;
            return;
        }
        startRotation = Transform.LocalRotation;
        endRotation = rotation;
        fProgress = 0.5f;
        if (duration > 0)
        {
            // The clock starts half-way, so it runs at 2 / duration.
            fSpeed = 1f / duration / 0.5f;
        }
        turnStarted = true;
        Enabled = true;
    }

    /// <summary>The same with Euler angles in degrees.</summary>
    public void ON(Vector3 euler, float duration) => ON(Rotation3.Euler(euler), duration);

    /// <summary>Stops where it is.</summary>
    public void OFF() => Enabled = false;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (EasedTurn.Step(Transform, startRotation, endRotation, ref fProgress, fSpeed, fPower))
        {
            Enabled = false;
        }
    }
}
