using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// A collider's volume in world space. A sphere is a point with a radius, a capsule a segment with a radius,
/// a box a centre with unit axes and half extents (shear from a rotated parent under non-uniform scale is ignored).
/// </summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly float Radius;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 HalfExtents;
    public readonly Vector3 SegmentStart;
    public readonly Vector3 SegmentEnd;

    private WorldShape(ShapeKind kind, Vector3 center, float radius, Vector3 axisX, Vector3 axisY, Vector3 axisZ,
        Vector3 halfExtents, Vector3 segmentStart, Vector3 segmentEnd)
    {
        Kind = kind;
        Center = center;
        Radius = radius;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
        SegmentStart = segmentStart;
        SegmentEnd = segmentEnd;
    }

    /// <summary>Radius of a sphere about <see cref="Center"/> that holds the whole volume.</summary>
    public float BoundingRadius => Kind switch
    {
        ShapeKind.Box => HalfExtents.Length(),
        ShapeKind.Capsule => Vector3.Distance(SegmentStart, SegmentEnd) * 0.5f + Radius,
        _ => Radius,
    };

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(ShapeKind.Sphere, center, MathF.Abs(radius), Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, center, center);

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, 0, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Abs(halfExtents), center, center);

    /// <summary>A sphere in an object's space: the radius grows with the largest axis scale.</summary>
    public static WorldShape Sphere(in Matrix4x4 m, Vector3 localCenter, float radius)
    {
        var scale = MathF.Max(Row(m, 0).Length(), MathF.Max(Row(m, 1).Length(), Row(m, 2).Length()));
        return Sphere(Vector3.Transform(localCenter, m), radius * scale);
    }

    /// <summary>An oriented box in an object's space.</summary>
    public static WorldShape Box(in Matrix4x4 m, Vector3 localCenter, Vector3 size)
    {
        var x = Axis(Row(m, 0), Vector3.UnitX, out var sx);
        var y = Axis(Row(m, 1), Vector3.UnitY, out var sy);
        var z = Axis(Row(m, 2), Vector3.UnitZ, out var sz);
        var half = Vector3.Abs(size) * 0.5f * new Vector3(sx, sy, sz);
        return new(ShapeKind.Box, Vector3.Transform(localCenter, m), 0, x, y, z, half, Vector3.Zero, Vector3.Zero);
    }

    /// <summary>A capsule in an object's space along local axis 0 (x), 1 (y) or 2 (z); its height includes both caps.</summary>
    public static WorldShape Capsule(in Matrix4x4 m, Vector3 localCenter, float radius, float height, int direction)
    {
        var axisIndex = Math.Clamp(direction, 0, 2);
        var along = Axis(Row(m, axisIndex), axisIndex == 0 ? Vector3.UnitX : axisIndex == 1 ? Vector3.UnitY : Vector3.UnitZ, out var axisScale);
        var radiusScale = MathF.Max(Row(m, (axisIndex + 1) % 3).Length(), Row(m, (axisIndex + 2) % 3).Length());
        var worldRadius = MathF.Abs(radius) * radiusScale;
        var halfSegment = MathF.Max(MathF.Abs(height) * axisScale * 0.5f - worldRadius, 0);
        var center = Vector3.Transform(localCenter, m);
        return new(ShapeKind.Capsule, center, worldRadius, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero,
            center - along * halfSegment, center + along * halfSegment);
    }

    /// <summary>The box axis by index (0 x, 1 y, 2 z).</summary>
    public Vector3 BoxAxis(int index) => index == 0 ? AxisX : index == 1 ? AxisY : AxisZ;

    /// <summary>A world point in the box's frame (relative to its centre, along its axes).</summary>
    public Vector3 ToBoxFrame(Vector3 point)
    {
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>A point of the box's frame back in world space.</summary>
    public Vector3 FromBoxFrame(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    // Row vectors: row i of an object's matrix is its local axis i in world space, scaled.
    private static Vector3 Row(in Matrix4x4 m, int i) => i switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13),
        1 => new Vector3(m.M21, m.M22, m.M23),
        _ => new Vector3(m.M31, m.M32, m.M33),
    };

    private static Vector3 Axis(Vector3 row, Vector3 fallback, out float scale)
    {
        scale = row.Length();
        return scale > 1e-12f ? row / scale : fallback;
    }
}
