/*
 * Finds nearest points by solving for the infinite lines and clamping the parameters to 0..1.
 * Distances stay squared, so ShapeOverlap can compare them with a squared sum of radii without a
 * square root.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>Closest points on segments (a point is a segment of length zero).</summary>
internal static class Segments
{
    /// <summary>
    /// Compared with squared lengths, so a segment shorter than about 1e-6 counts as a point and
    /// never becomes a divisor.
    /// </summary>
    private const float Epsilon = 1e-12f;

    /// <summary>The point of segment ab nearest to p.</summary>
    public static Vector3 ClosestPoint(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        if (lengthSquared < Epsilon)
        {
            return a;
        }
        var t = Maths.Clamp01(Vector3.Dot(p - a, ab) / lengthSquared);
        return a + ab * t;
    }

    /// <summary>The squared distance between segments p1q1 and p2q2.</summary>
    public static float DistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon)
        {
            return r.LengthSquared();
        }
        if (a < Epsilon)
        {
            s = 0;
            t = Maths.Clamp01(f / e);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0;
                s = Maths.Clamp01(-c / a);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = a * e - b * b;
                // Parallel lines bring the denominator to about zero; s then starts at 0, and the
                // steps below fit t and, if needed, s again.
                s = denominator > Epsilon ? Maths.Clamp01((b * f - c * e) / denominator) : 0;
                t = (b * s + f) / e;
                // Clamping t moves the second point to an end, so s must be solved again for that
                // end: with a = 4, b = 6, c = -2, t > 1 gives s = 8 / 4, clamped to 1.
                if (t < 0)
                {
                    t = 0;
                    s = Maths.Clamp01(-c / a);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Maths.Clamp01((b - c) / a);
                }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }
}
