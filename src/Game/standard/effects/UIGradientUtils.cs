using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Geometry shared by the gradient effects: directions, the rectangle-to-gradient matrix and blends of colours and vertices.</summary>
public static class UIGradientUtils
{
    private static readonly Vector2[] ms_verticesPositions = { new(0, 1), new(1, 1), new(1, 0), new(0, 0) };

    /// <summary>A 2 × 3 matrix taking a point of a rectangle to gradient coordinates.</summary>
    public readonly record struct Matrix2x3(float m00, float m01, float m02, float m10, float m11, float m12)
    {
        /// <summary>(m00·x − m01·y + m02, m10·x + m11·y + m12).</summary>
        public static Vector2 operator *(Matrix2x3 m, Vector2 v) => new(m.m00 * v.X - m.m01 * v.Y + m.m02, m.m10 * v.X + m.m11 * v.Y + m.m12);
    }

    /// <summary>The unit-square corners of a glyph quad in vertex order: top-left, top-right, bottom-right, bottom-left.</summary>
    public static IReadOnlyList<Vector2> VerticePositions => ms_verticesPositions;

    /// <summary>The direction (cos a, sin a) of an angle in degrees.</summary>
    public static Vector2 RotationDir(float angle)
    {
        var a = angle * 0.017453292f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The direction corrected for the rectangle's aspect ratio, normalised (zero when too short).</summary>
    public static Vector2 CompensateAspectRatio(Rect rect, Vector2 dir)
    {
        var compensated = new Vector2(dir.X * rect.Height / rect.Width, dir.Y);
        return compensated.Length() > 1e-5f ? Vector2.Normalize(compensated) : Vector2.Zero;
    }

    /// <summary>The matrix that takes a point of the rectangle to gradient coordinates along the direction (the centre maps to 0.5, 0.5).</summary>
    public static Matrix2x3 LocalPositionMatrix(Rect rect, Vector2 dir)
    {
        var (cos, sin) = (dir.X, dir.Y);
        var minX = rect.X / rect.Width + 0.5f;
        var minY = rect.Y / rect.Height + 0.5f;
        return new Matrix2x3(
            cos / rect.Width, sin / rect.Height, -(cos * minX - sin * minY - 0.5f),
            sin / rect.Width, cos / rect.Height, -(sin * minX + cos * minY - 0.5f));
    }

    /// <summary>lerp(lerp(a1, a2, t.x), lerp(b1, b2, t.x), t.y), channel by channel, unclamped.</summary>
    public static Color Bilerp(Color a1, Color a2, Color b1, Color b2, Vector2 t) => LerpUnclamped(LerpUnclamped(a1, a2, t.X), LerpUnclamped(b1, b2, t.X), t.Y);

    /// <summary>(v − a) ÷ (b − a), or 0 when a equals b.</summary>
    public static float InverseLerp(float a, float b, float v) => a != b ? (v - a) / (b - a) : 0;

    /// <summary>Writes into <paramref name="c"/> the blend of two vertices: position, normal, tangent and texture coordinates (fourth parts 0), colour channels cut to whole numbers.</summary>
    public static void Lerp(UIVertex a, UIVertex b, float t, ref UIVertex c)
    {
        c.Position = Vector3.Lerp(a.Position, b.Position, t);
        c.Normal = Vector3.Lerp(a.Normal, b.Normal, t);
        c.Tangent = Three(Vector4.Lerp(a.Tangent, b.Tangent, t));
        c.Uv0 = Three(Vector4.Lerp(a.Uv0, b.Uv0, t));
        c.Uv1 = Three(Vector4.Lerp(a.Uv1, b.Uv1, t));
        c.Color = new Color32(Channel(a.Color.R, b.Color.R, t), Channel(a.Color.G, b.Color.G, t), Channel(a.Color.B, b.Color.B, t), Channel(a.Color.A, b.Color.A, t));
    }

    /// <summary>A vertex colour multiplied by a tint, channel by channel.</summary>
    public static Color32 Tint(Color32 color, Color tint) => Color32.From(color.ToColor() * tint);

    private static Color LerpUnclamped(Color a, Color b, float t) => new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static Vector4 Three(Vector4 v) => v with { W = 0 };

    private static byte Channel(byte a, byte b, float t) => (byte)(a + (b - a) * t);
}
