using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// A body the physics step moves: a kinematic body only by <see cref="MovePosition"/> and <see cref="MoveRotation"/>,
/// a dynamic one also by its velocity (and gravity when asked). There is no collision response: colliders under
/// the body move with it, and triggers see them.
/// </summary>
public sealed class Rigidbody : Behaviour, IRegistryEntry
{
    private Vector3? targetPosition;
    private Quaternion? targetRotation;

    private int registryIndex = -1;

    int IRegistryEntry.RegistryIndex
    {
        get => registryIndex;
        set => registryIndex = value;
    }

    /// <summary>A kinematic body ignores its velocity and gravity and moves only where it is told.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Whether gravity speeds up a dynamic body; off by default, since nothing would stop the fall.</summary>
    public bool UseGravity { get; set; }

    /// <summary>Velocity in world units per second, applied to a dynamic body at each fixed step.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Turn rate about world axes, in degrees per second, applied to a dynamic body at each fixed step.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>The world position (that of the object's transform).</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>The world rotation (that of the object's transform).</summary>
    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    /// <summary>Moves the body to a world position at the next fixed step; a later call before then wins.</summary>
    public void MovePosition(Vector3 position) => targetPosition = position;

    /// <summary>Turns the body to a world rotation at the next fixed step; a later call before then wins.</summary>
    public void MoveRotation(Quaternion rotation) => targetRotation = rotation;

    internal bool IsRegistered => registryIndex >= 0;

    /// <summary>True while a move waits for the next fixed step.</summary>
    public bool HasPendingMove => targetPosition.HasValue || targetRotation.HasValue;

    internal void Advance(float dt, Vector3 gravity)
    {
        var moved = HasPendingMove;
        if (targetPosition is { } p)
        {
            Transform.Position = p;
            targetPosition = null;
        }
        if (targetRotation is { } r)
        {
            Transform.Rotation = r;
            targetRotation = null;
        }
        if (IsKinematic || moved)
        {
            return;
        }
        if (UseGravity)
        {
            Velocity += gravity * dt;
        }
        if (Velocity != Vector3.Zero)
        {
            Transform.Position += Velocity * dt;
        }
        if (AngularVelocity != Vector3.Zero)
        {
            var turn = AngularVelocity * (dt * MathF.PI / 180f);
            var angle = turn.Length();
            Transform.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(turn / angle, angle) * Transform.Rotation);
        }
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        GameObject.App?.Physics.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        targetPosition = null;
        targetRotation = null;
        GameObject.App?.Physics.Unregister(this);
    }
}
