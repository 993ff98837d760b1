using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Remembers the object's local scale at creation, so that bounces settle back on it even when they start deformed.</summary>
public sealed class objDefaultScale : Behaviour
{
    /// <summary>The local scale at creation.</summary>
    public Vector3 vDefaultScale;

    /// <summary>The local scale at creation.</summary>
    public Vector3 GetDefaultScale() => vDefaultScale;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        vDefaultScale = Transform.LocalScale;
    }
}
