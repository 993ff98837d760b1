namespace Sniper.Engine;

/// <summary>The part of a transform a curve drives, in local space.</summary>
public enum TransformProperty
{
    /// <summary>Local position.</summary>
    Position,

    /// <summary>Local rotation, as Euler angles in degrees (blended angle by angle).</summary>
    Rotation,

    /// <summary>Local scale.</summary>
    Scale,
}
