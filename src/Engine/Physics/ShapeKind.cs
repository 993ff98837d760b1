namespace Sniper.Engine;

/// <summary>The kinds of convex volume the physics tests know.</summary>
internal enum ShapeKind
{
    Sphere,
    Box,
    Capsule,
}
