using System.Numerics;

namespace Sniper.Engine;

/// <summary>One particle as the renderer draws it: a camera-facing square at a world position.</summary>
public readonly record struct ParticleView(Vector3 Position, float Size, Color Color, float Rotation = 0f);
