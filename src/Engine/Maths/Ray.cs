using System.Numerics;

namespace Sniper.Engine;

/// <summary>A half-line: an origin and a unit direction.</summary>
public readonly struct Ray : IEquatable<Ray>
{
    /// <summary>Makes a ray; the direction is normalised (a zero direction stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        var lengthSquared = direction.LengthSquared();
        Direction = lengthSquared > 0 ? direction / MathF.Sqrt(lengthSquared) : Vector3.Zero;
    }

    /// <summary>Where the ray starts.</summary>
    public Vector3 Origin { get; }

    /// <summary>The unit direction.</summary>
    public Vector3 Direction { get; }

    /// <summary>The point at a distance along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <inheritdoc />
    public bool Equals(Ray other) => Origin == other.Origin && Direction == other.Direction;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is Ray other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => HashCode.Combine(Origin, Direction);

    /// <summary>True when both rays have the same origin and direction.</summary>
    public static bool operator ==(Ray left, Ray right) => left.Equals(right);

    /// <summary>True when the rays differ in origin or direction.</summary>
    public static bool operator !=(Ray left, Ray right) => !left.Equals(right);

    /// <inheritdoc />
    public override string ToString() => $"Ray({Origin}, {Direction})";
}
