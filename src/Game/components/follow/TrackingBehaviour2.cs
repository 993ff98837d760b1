using Sniper.Engine;

namespace Sniper;

/// <summary>Copies a target's world position after every update.</summary>
public sealed class TrackingBehaviour2 : Behaviour
{
    /// <summary>The object whose position is copied.</summary>
    public Transform? m_target;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (m_target.IsAlive())
        {
            Transform.Position = m_target.Position;
        }
    }
}
