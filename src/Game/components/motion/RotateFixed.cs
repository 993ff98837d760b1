using System.Numerics;

namespace Sniper;

/// <summary>Holds its object's world rotation still while the parent turns.</summary>
public sealed class RotateFixed : TransformBehaviour
{
    internal Quaternion rotation = Quaternion.Identity;

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        rotation = Transform.Rotation;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Transform.Rotation = rotation;
    }
}
