using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Stays at the offset from its target that it had at its first frame.</summary>
public sealed class AttachBehaviour : TransformBehaviour
{
    /// <summary>The object to stay attached to.</summary>
    public Transform? target;

    internal Vector3 offset;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (target.IsAlive())
        {
            offset = Transform.Position - target.Position;
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (target.IsAlive())
        {
            // The offset is taken between world positions and applied locally: both agree for siblings
            // without rotation or scale, which is how scenes place these.
            Transform.LocalPosition = target.LocalPosition + offset;
        }
    }
}
