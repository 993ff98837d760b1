using System.Numerics;

namespace Sniper.Engine;

/// <summary>
/// Outlines of the UI's convex shapes in the unit square of their rectangle (x right, y up, counter-clockwise),
/// and the cuts that filled images make: a straight edge for linear fills, a sector for radial ones.
/// </summary>
internal static class UiShapes
{
    private const int CornerSegments = 6;

    // One a thread: test applications lay interfaces out side by side.
    [ThreadStatic]
    private static List<Vector2>? points;

    [ThreadStatic]
    private static List<Vector2>? spare;

    /// <summary>The calling thread's list to build an outline in.</summary>
    public static List<Vector2> Points => points ??= new();

    /// <summary>The calling thread's second list, for the cuts of a fill to work in.</summary>
    public static List<Vector2> Spare => spare ??= new();

    /// <summary>Fills <paramref name="into"/> with the outline of a convex shape; false for shapes that are not one convex outline.</summary>
    public static bool Outline(SpriteShape shape, float width, float height, float cornerRadius, List<Vector2> into)
    {
        into.Clear();
        switch (shape)
        {
            case SpriteShape.Rectangle:
                into.Add(new(0, 0));
                into.Add(new(1, 0));
                into.Add(new(1, 1));
                into.Add(new(0, 1));
                return true;
            case SpriteShape.RoundedRect:
                RoundedRect(width, height, cornerRadius, into);
                return true;
            case SpriteShape.Ellipse:
                Ellipse(width, height, 1f, 0, 360, into);
                return true;
            case SpriteShape.Triangle:
                into.Add(new(0, 0));
                into.Add(new(1, 0.5f));
                into.Add(new(0, 1));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Points of an ellipse of relative radius <paramref name="scale"/> around the centre, from one angle to another (degrees, counter-clockwise from +x).</summary>
    public static void Ellipse(float width, float height, float scale, float fromDegrees, float toDegrees, List<Vector2> into)
    {
        var sweep = toDegrees - fromDegrees;
        var segments = Segments(width, height, MathF.Abs(sweep));
        for (var i = 0; i <= segments; i++)
        {
            if (i == segments && MathF.Abs(sweep) >= 360)
            {
                break;
            }
            var a = (fromDegrees + sweep * i / segments) * MathF.PI / 180f;
            into.Add(new Vector2(0.5f + 0.5f * scale * MathF.Cos(a), 0.5f + 0.5f * scale * MathF.Sin(a)));
        }
    }

    /// <summary>Enough segments for a smooth curve at this size.</summary>
    public static int Segments(float width, float height, float sweepDegrees)
    {
        var perimeter = MathF.PI * MathF.Max(width, height) * sweepDegrees / 360f;
        return Math.Clamp((int)(perimeter / 5), 8, 128);
    }

    private static void RoundedRect(float width, float height, float radius, List<Vector2> into)
    {
        radius = Math.Clamp(radius, 0, MathF.Min(width, height) / 2);
        if (radius <= 0.5f || width <= 0 || height <= 0)
        {
            Outline(SpriteShape.Rectangle, width, height, 0, into);
            return;
        }
        var rx = radius / width;
        var ry = radius / height;
        Span<Vector2> centres = stackalloc Vector2[] { new(1 - rx, ry), new(1 - rx, 1 - ry), new(rx, 1 - ry), new(rx, ry) };
        for (var c = 0; c < 4; c++)
        {
            var start = -90 + c * 90;
            for (var i = 0; i <= CornerSegments; i++)
            {
                var a = (start + 90f * i / CornerSegments) * MathF.PI / 180f;
                into.Add(centres[c] + new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a)));
            }
        }
    }

    /// <summary>Keeps the part of a convex outline where <c>dot(p, normal) ≤ limit</c> (one straight cut).</summary>
    public static void Cut(List<Vector2> polygon, Vector2 normal, float limit, List<Vector2> scratch)
    {
        scratch.Clear();
        for (var i = 0; i < polygon.Count; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Count];
            var da = Vector2.Dot(a, normal) - limit;
            var db = Vector2.Dot(b, normal) - limit;
            if (da <= 0)
            {
                scratch.Add(a);
            }
            if ((da < 0 && db > 0) || (da > 0 && db < 0))
            {
                scratch.Add(a + (b - a) * (da / (da - db)));
            }
        }
        polygon.Clear();
        polygon.AddRange(scratch);
    }

    /// <summary>Cuts an outline to the part a fill shows: nothing at 0 or less, all of it at 1 or more.</summary>
    public static void ApplyFill(List<Vector2> polygon, FillMethod method, int origin, float amount, bool clockwise, List<Vector2> scratch)
    {
        if (amount >= 1)
        {
            return;
        }
        if (amount <= 0)
        {
            polygon.Clear();
        }
        else if (method == FillMethod.Radial360)
        {
            RadialFill(polygon, origin, amount, clockwise, scratch);
        }
        else
        {
            LinearFill(polygon, method, origin, amount, scratch);
        }
    }

    /// <summary>Applies a linear fill: keeps the share <paramref name="amount"/> from the origin side.</summary>
    public static void LinearFill(List<Vector2> polygon, FillMethod method, int origin, float amount, List<Vector2> scratch)
    {
        var axis = method == FillMethod.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        if (origin == 0)
        {
            Cut(polygon, axis, amount, scratch);
        }
        else
        {
            Cut(polygon, -axis, amount - 1, scratch);
        }
    }

    /// <summary>Start angle in degrees (counter-clockwise from +x) of a radial fill's origin: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public static float RadialStart(int origin) => origin switch
    {
        1 => 0,
        2 => 90,
        3 => 180,
        _ => 270,
    };

    /// <summary>
    /// Turns a convex outline around the centre into the fan of a radial fill: the centre, then the outline from the
    /// start angle through the filled sweep. Angles are measured in the unit square.
    /// </summary>
    public static void RadialFill(List<Vector2> polygon, int origin, float amount, bool clockwise, List<Vector2> scratch)
    {
        scratch.Clear();
        var centre = new Vector2(0.5f, 0.5f);
        var start = RadialStart(origin);
        var sweep = 360f * Maths.Clamp01(amount);
        var direction = clockwise ? -1f : 1f;
        scratch.Add(centre);
        scratch.Add(Boundary(polygon, centre, start));
        // Walk the outline's corners in sweep order: angles relative to the start, in the sweep direction.
        var startIndex = scratch.Count;
        foreach (var p in polygon)
        {
            var rel = Rotation3.Wrap(direction * (Angle(p - centre) - start));
            if (rel > 0 && rel < sweep)
            {
                var i = scratch.Count;
                while (i > startIndex && Rotation3.Wrap(direction * (Angle(scratch[i - 1] - centre) - start)) > rel)
                {
                    i--;
                }
                scratch.Insert(i, p);
            }
        }
        scratch.Add(Boundary(polygon, centre, start + direction * sweep));
        polygon.Clear();
        polygon.AddRange(scratch);
    }

    private static float Angle(Vector2 v) => MathF.Atan2(v.Y, v.X) * 180f / MathF.PI;

    /// <summary>Where the ray from the centre at an angle leaves a convex outline that holds the centre.</summary>
    private static Vector2 Boundary(List<Vector2> polygon, Vector2 centre, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var best = float.PositiveInfinity;
        for (var i = 0; i < polygon.Count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Count];
            var edge = q - p;
            var denom = dir.X * edge.Y - dir.Y * edge.X;
            if (MathF.Abs(denom) < 1e-9f)
            {
                continue;
            }
            var d = p - centre;
            var t = (d.X * edge.Y - d.Y * edge.X) / denom;
            var s = (d.X * dir.Y - d.Y * dir.X) / denom;
            if (t >= 0 && s >= -1e-5f && s <= 1 + 1e-5f && t < best)
            {
                best = t;
            }
        }
        return float.IsPositiveInfinity(best) ? centre : centre + dir * best;
    }
}
