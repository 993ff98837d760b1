using Sniper.Engine;

namespace Sniper;

/// <summary>Follows a target's world position, snapping or closing a share of the gap each frame.</summary>
public sealed class TrackingBehaviour : TransformBehaviour
{
    /// <summary>The object to follow.</summary>
    public Transform? m_target;

    /// <summary>Keep the follower's own height.</summary>
    public bool ConstraintsY;

    /// <summary>Follow rate per second; 0 or less snaps.</summary>
    public float transit;

    /// <summary>Follows a target; no target leaves the follower disabled.</summary>
    public void ON(Transform? target)
    {
        m_target = target;
        EnabledState.Set(this, target.IsAlive());
    }

    /// <summary>True while enabled with a live target.</summary>
    public bool Is() => Enabled && m_target.IsAlive();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!m_target.IsAlive())
        {
            Enabled = false;
            return;
        }
        var own = Transform.Position;
        var goal = m_target.Position;
        if (ConstraintsY)
        {
            goal.Y = own.Y;
        }
        Transform.Position = transit > 0 ? own + (goal - own) * Maths.Clamp01(Time.Delta * transit) : goal;
    }
}
