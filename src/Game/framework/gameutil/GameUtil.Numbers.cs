using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part gives guarded arithmetic, blends and Hermite curves.</summary>
public static partial class GameUtil
{
    /// <summary>a / b, or 0 when b is 0.</summary>
    public static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>a / b in floating point, or 0 when b is 0.</summary>
    public static float Ratio(int a, int b) => b == 0 ? 0 : (float)a / b;

    /// <summary>from + (to - from) × t with t clamped into 0..1.</summary>
    public static float Blend(float from, float to, float t) => Maths.Lerp(from, to, t);

    /// <summary>The value clamped between two bounds given in either order.</summary>
    public static int ClampBetween(int a, int b, int value) => Math.Clamp(value, Math.Min(a, b), Math.Max(a, b));

    /// <summary>The cubic Hermite curve from start to end with the given tangents; exactly start at t 0 and end at t 1.</summary>
    public static float Hermite(float start, float startTangent, float end, float endTangent, float t)
    {
        if (t == 0)
        {
            return start;
        }
        if (t == 1)
        {
            return end;
        }
        var t2 = t * t;
        var t3 = t2 * t;
        return start + startTangent * t
            + (3 * end - 3 * start - 2 * startTangent - endTangent) * t2
            + (2 * start - 2 * end + startTangent + endTangent) * t3;
    }

    /// <summary>The Hermite curve per component.</summary>
    public static Vector2 Hermite(Vector2 start, Vector2 startTangent, Vector2 end, Vector2 endTangent, float t) =>
        new(Hermite(start.X, startTangent.X, end.X, endTangent.X, t), Hermite(start.Y, startTangent.Y, end.Y, endTangent.Y, t));

    /// <summary>The Hermite curve per component.</summary>
    public static Vector3 Hermite(Vector3 start, Vector3 startTangent, Vector3 end, Vector3 endTangent, float t) =>
        new(Hermite(start.X, startTangent.X, end.X, endTangent.X, t),
            Hermite(start.Y, startTangent.Y, end.Y, endTangent.Y, t),
            Hermite(start.Z, startTangent.Z, end.Z, endTangent.Z, t));

    /// <summary>True for any value but 0.</summary>
    public static bool ToBool(int value) => value != 0;

    /// <summary>1 for true, 0 for false.</summary>
    public static int ToInt(bool flag) => flag ? 1 : 0;
}
