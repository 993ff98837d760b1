using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Spins its object about its own axes at a constant rate of game time.</summary>
public sealed class Rotation : TransformBehaviour
{
    /// <summary>Euler angles in degrees per second.</summary>
    public Vector3 vRotation;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Transform.Rotate(vRotation * Time.Delta);
    }
}
