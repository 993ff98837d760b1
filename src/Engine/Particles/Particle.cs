using System.Numerics;

namespace Sniper.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Current width.</summary>
    public float Size;

    /// <summary>Width at birth.</summary>
    public float StartSize;

    /// <summary>Current colour.</summary>
    public Color Color;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>Share of its life gone, 0 to 1.</summary>
    public readonly float Progress => Lifetime > 0 ? Maths.Clamp01(Age / Lifetime) : 1;
}
