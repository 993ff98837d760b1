/*
 * Finds where a unit-direction ray first enters a world-space sphere, box or capsule, and the
 * surface normal there. Cast rejects rays that miss the bounding sphere, passes the rest to the
 * exact test for the shape's kind, and applies the distance limit last, since those tests ignore
 * it. The capsule is solved as a cylinder side plus two end spheres, which reuse the sphere test.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Ray against one world shape. A ray that starts inside a volume does not hit it, so a cast never reports
/// the collider it starts in.
/// </summary>
internal static class ShapeRaycast
{
    private const float Epsilon = 1e-9f;

    /// <summary>The entry distance and outward normal of a unit-direction ray, when it enters within maxDistance.</summary>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        if (!ReachesBounds(shape, origin, direction, maxDistance))
        {
            return false;
        }
        var hit = shape.Kind switch
        {
            ShapeKind.Box => Box(shape, origin, direction, out distance, out normal),
            ShapeKind.Capsule => Capsule(shape, origin, direction, out distance, out normal),
            _ => Sphere(shape.Center, shape.Radius, origin, direction, out distance, out normal),
        };
        // A hit beyond the limit returns false with distance and normal already filled, so callers
        // may use them only on true.
        return hit && distance <= maxDistance;
    }

    private static bool ReachesBounds(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance)
    {
        var radius = shape.BoundingRadius;
        var m = origin - shape.Center;
        var c = m.LengthSquared() - radius * radius;
        if (c <= 0)
        {
            return true;
        }
        var b = Vector3.Dot(m, direction);
        // With a unit direction, -b is the distance to the point nearest the centre, and b * b >=
        // c means the line touches the sphere. -b - radius never exceeds the true entry distance,
        // so no valid hit is dropped: centre 10 ahead, radius 2, gives 8.
        return b < 0 && b * b >= c && -b - radius <= maxDistance;
    }

    private static bool Sphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var m = origin - center;
        var c = m.LengthSquared() - radius * radius;
        var b = Vector3.Dot(m, direction);
        if (c <= 0 || b >= 0)
        {
            return false;
        }
        var disc = b * b - c;
        if (disc < 0)
        {
            return false;
        }
        // With the centre 5 ahead and radius 1, b is -5, c is 24 and disc is 1, giving 4. Max
        // absorbs rounding below zero.
        distance = MathF.Max(-b - MathF.Sqrt(disc), 0);
        // At a radius near zero the hit point is the centre itself, which has no usable direction
        // to normalize, so the normal faces back along the ray.
        normal = radius > Epsilon ? Vector3.Normalize(origin + direction * distance - center) : -direction;
        return true;
    }

    private static bool Box(in WorldShape box, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = Vector3.Zero;
        var o = box.ToBoxFrame(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        if (MathF.Abs(o.X) <= h.X && MathF.Abs(o.Y) <= h.Y && MathF.Abs(o.Z) <= h.Z)
        {
            return false;
        }
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        var entryAxis = -1;
        var entrySign = 0f;
        for (var i = 0; i < 3; i++)
        {
            var oi = Component(o, i);
            var di = Component(d, i);
            var hi = Component(h, i);
            // A ray parallel to this pair of faces must already start between them; dividing by di
            // could give infinity or NaN.
            if (MathF.Abs(di) < Epsilon)
            {
                if (MathF.Abs(oi) > hi)
                {
                    return false;
                }
                continue;
            }
            // t1 is the low face, whose normal is -axis; a negative di meets the high face first,
            // so the swap flips the sign. From x = -5 along +x with half extent 1, t1 is 4, t2 is
            // 6 and the normal is -x.
            var t1 = (-hi - oi) / di;
            var t2 = (hi - oi) / di;
            var sign = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1f;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                entryAxis = i;
                entrySign = sign;
            }
            tMax = MathF.Min(tMax, t2);
            // Leaving one pair of faces before entering another means the ray passes the box by.
            if (tMin > tMax)
            {
                return false;
            }
        }
        if (entryAxis < 0 || tMin < 0)
        {
            return false;
        }
        distance = tMin;
        normal = box.BoxAxis(entryAxis) * entrySign;
        return true;
    }

    private static bool Capsule(in WorldShape capsule, Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        var a = capsule.SegmentStart;
        var r = capsule.Radius;
        var axis = capsule.SegmentEnd - a;
        var length = axis.Length();
        if (Vector3.DistanceSquared(origin, Segments.ClosestPoint(a, capsule.SegmentEnd, origin)) <= r * r)
        {
            return false;
        }
        var found = false;
        if (length > Epsilon)
        {
            var u = axis / length;
            var oa = origin - a;
            var dPerp = direction - u * Vector3.Dot(direction, u);
            var oPerp = oa - u * Vector3.Dot(oa, u);
            var qa = dPerp.LengthSquared();
            if (qa > Epsilon)
            {
                var qb = Vector3.Dot(oPerp, dPerp);
                // Only motion across the axis matters for the side, and dPerp need not be unit
                // length, so qa stays in the quadratic.
                var disc = qb * qb - qa * (oPerp.LengthSquared() - r * r);
                if (disc >= 0)
                {
                    var t = (-qb - MathF.Sqrt(disc)) / qa;
                    var along = Vector3.Dot(oa, u) + t * Vector3.Dot(direction, u);
                    // A hit past either end lies on the endless cylinder, not on the capsule; the
                    // caps cover that region.
                    if (t >= 0 && along >= 0 && along <= length)
                    {
                        distance = t;
                        normal = Vector3.Normalize(oPerp + dPerp * t);
                        found = true;
                    }
                }
            }
        }
        // Both caps are tested even after a side hit, and each replaces the result only when
        // nearer. A segment of no length relies on them alone.
        found |= CloserCap(a, r, origin, direction, ref distance, ref normal);
        found |= CloserCap(capsule.SegmentEnd, r, origin, direction, ref distance, ref normal);
        return found;
    }

    private static bool CloserCap(Vector3 center, float radius, Vector3 origin, Vector3 direction, ref float distance, ref Vector3 normal)
    {
        if (!Sphere(center, radius, origin, direction, out var t, out var n) || t >= distance)
        {
            return false;
        }
        distance = t;
        normal = n;
        return true;
    }

    private static float Component(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;
}
