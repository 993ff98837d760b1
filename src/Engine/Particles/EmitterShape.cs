namespace Sniper.Engine;

/// <summary>Where new particles start and which way they fly.</summary>
public enum EmitterShape
{
    /// <summary>From the emitter's position in every direction.</summary>
    Point,

    /// <summary>From anywhere inside a sphere of the shape radius, outward from its centre.</summary>
    Sphere,

    /// <summary>From a disc of the shape radius across the emitter's forward axis, within the cone angle of forward.</summary>
    Cone,
}
