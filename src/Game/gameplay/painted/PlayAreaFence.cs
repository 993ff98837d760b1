using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Keeps its object inside a rectangle of the ground (world x and z), checked before each physics step and
/// after the frame's steps, so a body dragged at the edge slides along it instead of leaving the floor.
/// </summary>
public sealed class PlayAreaFence : TransformBehaviour
{
    /// <summary>The lowest world x and z the object may stand at.</summary>
    public Vector2 vMin = new(-5, -5);

    /// <summary>The highest world x and z the object may stand at.</summary>
    public Vector2 vMax = new(5, 5);

    /// <summary>Moves the object back inside the rectangle; true when it was outside.</summary>
    public bool Keep()
    {
        var p = Transform.Position;
        var x = Math.Clamp(p.X, Math.Min(vMin.X, vMax.X), Math.Max(vMin.X, vMax.X));
        var z = Math.Clamp(p.Z, Math.Min(vMin.Y, vMax.Y), Math.Max(vMin.Y, vMax.Y));
        if (x == p.X && z == p.Z)
        {
            return false;
        }
        Transform.Position = new Vector3(x, p.Y, z);
        return true;
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        Keep();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Keep();
    }
}
