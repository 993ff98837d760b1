using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Whether two world shapes share any point. Spheres and capsules are segments grown by a radius, so every pair
/// comes down to a segment-to-segment distance, a segment-to-box distance or a separating-axis test of two boxes.
/// </summary>
internal static class ShapeOverlap
{
    private const int SearchSteps = 48;
    private static readonly float GoldenRatio = (MathF.Sqrt(5) - 1) / 2;

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        var reach = a.BoundingRadius + b.BoundingRadius;
        if (Vector3.DistanceSquared(a.Center, b.Center) > reach * reach)
        {
            return false;
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(a, b);
        }
        if (a.Kind == ShapeKind.Box || b.Kind == ShapeKind.Box)
        {
            var box = a.Kind == ShapeKind.Box ? a : b;
            var round = a.Kind == ShapeKind.Box ? b : a;
            return SegmentToBoxSquared(box, round.SegmentStart, round.SegmentEnd) <= round.Radius * round.Radius;
        }
        var radii = a.Radius + b.Radius;
        return Segments.DistanceSquared(a.SegmentStart, a.SegmentEnd, b.SegmentStart, b.SegmentEnd) <= radii * radii;
    }

    private static float PointToBoxSquared(in WorldShape box, Vector3 point)
    {
        var local = box.ToBoxFrame(point);
        var h = box.HalfExtents;
        var clamped = Vector3.Clamp(local, -h, h);
        return Vector3.DistanceSquared(local, clamped);
    }

    // The distance from a box to the points of a line is convex along the line, so a golden-section search finds its least value.
    private static float SegmentToBoxSquared(in WorldShape box, Vector3 start, Vector3 end)
    {
        var lo = 0f;
        var hi = 1f;
        var x1 = hi - GoldenRatio * (hi - lo);
        var x2 = lo + GoldenRatio * (hi - lo);
        var f1 = PointToBoxSquared(box, Vector3.Lerp(start, end, x1));
        var f2 = PointToBoxSquared(box, Vector3.Lerp(start, end, x2));
        for (var i = 0; i < SearchSteps && (f1 > 0 || f2 > 0); i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - GoldenRatio * (hi - lo);
                f1 = PointToBoxSquared(box, Vector3.Lerp(start, end, x1));
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + GoldenRatio * (hi - lo);
                f2 = PointToBoxSquared(box, Vector3.Lerp(start, end, x2));
            }
        }
        var best = MathF.Min(f1, f2);
        best = MathF.Min(best, PointToBoxSquared(box, start));
        return MathF.Min(best, PointToBoxSquared(box, end));
    }

    private static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        var offset = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(a, b, a.BoxAxis(i), offset) || Separates(a, b, b.BoxAxis(i), offset))
            {
                return false;
            }
        }
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.BoxAxis(i), b.BoxAxis(j));
                // Parallel edges give no axis of their own; the face axes already cover them.
                if (axis.LengthSquared() > 1e-10f && Separates(a, b, axis, offset))
                {
                    return false;
                }
            }
        }
        return true;
    }

    private static bool Separates(in WorldShape a, in WorldShape b, Vector3 axis, Vector3 offset) =>
        MathF.Abs(Vector3.Dot(offset, axis)) > Projection(a, axis) + Projection(b, axis);

    private static float Projection(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));
}
