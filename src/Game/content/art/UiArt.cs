/*
 * Paints the UI's pictures by composing distance functions from ShapeDistance and handing them to
 * a SpritePainter. Pill and Coin lay several coloured layers over one another, so their order of
 * painting matters. The icons instead go through Icon, which passes the picture's centre to a
 * shape function and paints the result once in white. Offsets are in pixels from that centre with
 * Y upward, and an icon has 48 pixels on each side of it.
 */
using System.Numerics;
using Sniper.Engine;
using static Sniper.ShapeDistance;

namespace Sniper;

/// <summary>
/// The pictures of the UI that are more than a plain shape, painted in code: white icons that images tint with
/// their colour, a raised button face, and the coin in its own gold.
/// </summary>
internal static class UiArt
{
    /// <summary>Width of the button face in pixels.</summary>
    public const int PillWidth = 128;

    /// <summary>Height of the button face in pixels.</summary>
    public const int PillHeight = 64;

    /// <summary>Side of the coin and of every icon in pixels.</summary>
    public const int IconSize = 96;

    /// <summary>
    /// Half the button's height, so its ends are full half circles.
    /// </summary>
    private const int PillBorder = 32;

    private static readonly Color Ink = Color.White;

    /// <summary>A panel with a soft edge and a lighter top, for buttons that should read as raised.</summary>
    public static Texture Pill()
    {
        var p = new SpritePainter(PillWidth, PillHeight, "Pill");
        var body = RoundedBox(p.Center, new Vector2(64, 32), PillBorder);
        // The lighter face is raised by 3 and is 29 in half height, so it covers heights 6 to 64
        // and leaves a darker lip 6 pixels deep along the bottom.
        return p.Paint(body, new Color(0.82f, 0.82f, 0.82f))
            .PaintGradient(RoundedBox(p.Center + new Vector2(0, 3), new Vector2(64, 29), PillBorder - 3), new Color(0.93f, 0.93f, 0.93f), Ink)
            .Finish();
    }

    /// <summary>A gold coin: a yellow disc with a darker rim, a raised inner face and a highlight.</summary>
    public static Texture Coin()
    {
        var p = new SpritePainter(IconSize, IconSize, "Coin");
        var c = p.Center;
        // Later layers cover earlier ones. The disc of 47 under the face of 40 leaves a rim of 7,
        // and the highlight, spanning radii 33.5 to 38.5, stays on the face. Its angles, 1.9 to
        // 2.9 radians, put it at the upper left.
        return p.Paint(ShapeDistance.Circle(c, 47), new Color(0.80f, 0.52f, 0.08f))
            .PaintGradient(ShapeDistance.Circle(c, 40), new Color(0.98f, 0.70f, 0.10f), new Color(1f, 0.86f, 0.28f))
            .Paint(Ring(c, 31, 4), new Color(0.86f, 0.58f, 0.08f))
            .Paint(StarShape(c, 20, 8.5f), new Color(0.88f, 0.60f, 0.08f))
            .Paint(Arc(c, 36, 5, 1.9f, 2.9f), new Color(1f, 0.97f, 0.75f, 0.9f))
            .Finish();
    }

    public static Texture Close() => Icon("Close", c => Union(
        Segment(c + new Vector2(-26, -26), c + new Vector2(26, 26), 16),
        Segment(c + new Vector2(-26, 26), c + new Vector2(26, -26), 16)));

    /// <summary>
    /// Round ends add half the thickness, so the strokes run from 10 to 48, just reaching the
    /// picture's edge and staying clear of the dot of radius 5.
    /// </summary>
    public static Texture Crosshair() => Icon("Crosshair", c => Union(
        Ring(c, 28, 8),
        Segment(c + new Vector2(0, 14), c + new Vector2(0, 44), 8),
        Segment(c - new Vector2(0, 14), c - new Vector2(0, 44), 8),
        Segment(c + new Vector2(14, 0), c + new Vector2(44, 0), 8),
        Segment(c - new Vector2(14, 0), c - new Vector2(44, 0), 8),
        ShapeDistance.Circle(c, 5)));

    public static Texture Gear() => Icon("Gear", c =>
    {
        // One slot for the disc and eight for the teeth.
        var teeth = new Func<Vector2, float>[9];
        teeth[0] = ShapeDistance.Circle(c, 30);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            // A tooth starts at 26, inside the disc of 30, so no gap shows; its round end reaches
            // 38 + 7 = 45.
            teeth[i + 1] = Segment(c + dir * 26, c + dir * 38, 14);
        }
        // The hole is cut after the union, so it goes through everything joined before it.
        return Subtract(Union(teeth), ShapeDistance.Circle(c, 13));
    });

    public static Texture Play() => Icon("Play", c => Convex(c + new Vector2(-20, -30), c + new Vector2(32, 0), c + new Vector2(-20, 30)));

    /// <summary>
    /// The arc leaves a gap of about 1.28 radians. Its start lies near (17, 22) from the centre,
    /// inside the triangle, so the arrowhead covers that end.
    /// </summary>
    public static Texture Retry() => Icon("Retry", c => Union(
        Arc(c, 28, 12, 0.9f, 5.9f),
        Convex(c + new Vector2(12, 18), c + new Vector2(42, 16), c + new Vector2(30, 44))));

    /// <summary>
    /// Both strokes share the point (-8, -22), where their round ends merge into a smooth elbow.
    /// </summary>
    public static Texture Check() => Icon("Check", c => Union(
        Segment(c + new Vector2(-30, 0), c + new Vector2(-8, -22), 16),
        Segment(c + new Vector2(-8, -22), c + new Vector2(32, 24), 16)));

    /// <summary>
    /// The cone begins at the middle of the box so that the two overlap. The arcs start at a
    /// negative angle, which Arc wraps, and so open evenly to the right.
    /// </summary>
    public static Texture Sound() => Icon("Sound", c => Union(
        RoundedBox(c + new Vector2(-24, 0), new Vector2(10, 12), 3),
        Convex(c + new Vector2(-24, -12), c + new Vector2(2, -30), c + new Vector2(2, 30), c + new Vector2(-24, 12)),
        Arc(c + new Vector2(4, 0), 16, 7, -0.9f, 0.9f),
        Arc(c + new Vector2(4, 0), 32, 7, -0.9f, 0.9f)));

    /// <summary>
    /// Each stem stands 10 to the right of its note head's centre, within the radius of 12, so they
    /// join; the beam runs between the stem tops.
    /// </summary>
    public static Texture Music() => Icon("Music", c => Union(
        ShapeDistance.Circle(c + new Vector2(-20, -24), 12),
        ShapeDistance.Circle(c + new Vector2(20, -16), 12),
        Segment(c + new Vector2(-10, -24), c + new Vector2(-10, 30), 7),
        Segment(c + new Vector2(30, -16), c + new Vector2(30, 38), 7),
        Segment(c + new Vector2(-10, 30), c + new Vector2(30, 38), 10)));

    /// <summary>
    /// Cutting the inner box leaves a frame 6 thick at the sides and 8 at the top and bottom.
    /// </summary>
    public static Texture Vibrate() => Icon("Vibrate", c => Union(
        Subtract(RoundedBox(c, new Vector2(16, 28), 6), RoundedBox(c, new Vector2(10, 20), 2)),
        Segment(c + new Vector2(-28, -14), c + new Vector2(-28, 14), 6),
        Segment(c + new Vector2(28, -14), c + new Vector2(28, 14), 6),
        Segment(c + new Vector2(-38, -8), c + new Vector2(-38, 8), 6),
        Segment(c + new Vector2(38, -8), c + new Vector2(38, 8), 6)));

    /// <summary>
    /// The shaft starts at x = -6, on the ring's centre line (-20 + 14), so it joins without
    /// filling the hole.
    /// </summary>
    public static Texture Key() => Icon("Key", c => Union(
        Ring(c + new Vector2(-20, 0), 14, 9),
        Segment(c + new Vector2(-6, 0), c + new Vector2(38, 0), 9),
        Segment(c + new Vector2(26, 0), c + new Vector2(26, -14), 8),
        Segment(c + new Vector2(36, 0), c + new Vector2(36, -10), 8)));

    /// <summary>
    /// The slit is cut from the lid alone, raising its lower edge from -4 to -1; the body's top is
    /// at -4, so a gap of 3 parts them. The notch for the lock is cut from the body alone.
    /// </summary>
    public static Texture Chest() => Icon("Chest", c => Union(
        Subtract(RoundedBox(c + new Vector2(0, 10), new Vector2(38, 14), 10), RoundedBox(c + new Vector2(0, -4), new Vector2(40, 3), 0)),
        Subtract(RoundedBox(c + new Vector2(0, -20), new Vector2(38, 16), 4), RoundedBox(c + new Vector2(0, -8), new Vector2(7, 8), 2))));

    public static Texture Star() => Icon("Star", c => StarShape(c, 40, 17));

    private static Func<Vector2, float> StarShape(Vector2 c, float outer, float innerRadius)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts at the top and goes counter-clockwise in steps of 36 degrees, so even indexes
            // are tips and odd ones are notches.
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? outer : innerRadius;
            points[i] = c + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        // The star is not convex: join the five triangles of its points with the inner pentagon.
        var parts = new Func<Vector2, float>[6];
        var inner = new Vector2[5];
        for (var i = 0; i < 5; i++)
        {
            // A tip is joined to the notches on either side, in the counter-clockwise order Convex
            // needs. For i = 0 these are points 9, 0 and 1; adding 9 modulo 10 steps back by one
            // without going negative.
            parts[i] = Convex(points[(2 * i + 9) % 10], points[2 * i], points[2 * i + 1]);
            inner[i] = points[2 * i + 1];
        }
        var pentagon = Convex(inner);
        // Grows the pentagon by 2 pixels. On an edge shared with a triangle both distances would
        // be 0, which paints at half coverage and would show as a faint seam.
        parts[5] = q => pentagon(q) - 2;
        return Union(parts);
    }

    /// <summary>A downward pointer, the pin above the roulette wheel.</summary>
    public static Texture Pin() => Icon("Pin", c => Union(
        ShapeDistance.Circle(c + new Vector2(0, 16), 22),
        Convex(c + new Vector2(-20, 6), c + new Vector2(0, -40), c + new Vector2(20, 6))));

    private static Texture Icon(string name, Func<Vector2, Func<Vector2, float>> shape)
    {
        var p = new SpritePainter(IconSize, IconSize, name);
        return p.Paint(shape(p.Center), Ink).Finish();
    }
}
