/*
 * Builds shapes as functions from a point to its signed distance, which SpritePainter turns into
 * pixel coverage. The factories capture their measurements, and Union, Subtract and Intersect wrap
 * such functions in new ones, so a whole picture becomes one function called for each pixel.
 * Combined results have the right sign, but their size can differ from the true distance.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sniper;

/// <summary>Signed distances to simple shapes, in pixels (negative inside), and their combinations.</summary>
internal static class ShapeDistance
{
    public static Func<Vector2, float> Circle(Vector2 center, float radius) =>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => Vector2.Distance(p, center) - radius;

    public static Func<Vector2, float> Ring(Vector2 center, float radius, float thickness) =>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Abs(Vector2.Distance(p, center) - radius) - thickness / 2;

    public static Func<Vector2, float> RoundedBox(Vector2 center, Vector2 halfSize, float radius) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
    {
        // The half size includes the rounding. With half size (10, 12) and radius 3, the offset
        // (10, 0) gives q = (3, -9), then 3 + 0 - 3 = 0, which is on the edge.
        var q = Vector2.Abs(p - center) - halfSize + new Vector2(radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    };

    /// <summary>A stroke from a to b with round ends.</summary>
    public static Func<Vector2, float> Segment(Vector2 a, Vector2 b, float thickness) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
    {
        var ab = b - a;
        // Clamping to the stroke's length makes the ends round. The tiny floor avoids dividing by
        // zero when a equals b, which then gives a dot.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(p, a + ab * t) - thickness / 2;
    };

    /// <summary>A convex polygon given counter-clockwise.</summary>
    public static Func<Vector2, float> Convex(params Vector2[] corners)
    {
        // The edges' outward normals are worked out once, not again at every pixel.
        var normals = new Vector2[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            var edge = Vector2.Normalize(corners[(i + 1) % corners.Length] - corners[i]);
            // Turns the edge a quarter clockwise: (1, 0) becomes (0, -1), outward for a bottom
            // edge. Clockwise corners would flip the normals, and two equal neighbours would give
            // NaN.
            normals[i] = new Vector2(edge.Y, -edge.X);
        }
        return [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
        {
            var outside = float.MinValue;
            for (var i = 0; i < corners.Length; i++)
            {
                // The largest distance wins, so a point is inside only when it is behind every
                // edge.
                outside = MathF.Max(outside, Vector2.Dot(p - corners[i], normals[i]));
            }
            return outside;
        };
    }

    /// <summary>An arc of a ring between two angles in radians (counter-clockwise from start).</summary>
    public static Func<Vector2, float> Arc(Vector2 center, float radius, float thickness, float start, float end) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
    {
        var d = p - center;
        var angle = MathF.Atan2(d.Y, d.X);
        var span = Wrap(end - start);
        // Measuring from the start lets arcs cross the jump of Atan2 at pi. From 0.9 to 5.9 the
        // span is 5; angle -2 wraps to 3.38 and is on the arc, angle 0 to 5.38 and is in the gap.
        // The span must stay below a full turn.
        if (Wrap(angle - start) <= span)
        {
            return MathF.Abs(d.Length() - radius) - thickness / 2;
        }
        var a = center + radius * new Vector2(MathF.Cos(start), MathF.Sin(start));
        var b = center + radius * new Vector2(MathF.Cos(end), MathF.Sin(end));
        return MathF.Min(Vector2.Distance(p, a), Vector2.Distance(p, b)) - thickness / 2;
    };

    public static Func<Vector2, float> Union(params Func<Vector2, float>[] shapes) => [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes)
        {
            d = MathF.Min(d, s(p));
        }
        return d;
    };

    /// <summary>
    /// Negating the hole swaps its inside and outside, so the maximum is negative only within the
    /// shape and outside the hole.
    /// </summary>
    public static Func<Vector2, float> Subtract(Func<Vector2, float> shape, Func<Vector2, float> hole) =>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(shape(p), -hole(p));

    public static Func<Vector2, float> Intersect(Func<Vector2, float> a, Func<Vector2, float> b) =>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)] (p) => MathF.Max(a(p), b(p));

    private static float Wrap(float angle)
    {
        var tau = 2 * MathF.PI;
        // The remainder keeps the sign of the angle, so a negative one needs a full turn added.
        angle %= tau;
        return angle < 0 ? angle + tau : angle;
    }
}
