using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part draws from the engine's shared random generator.</summary>
public static partial class GameUtil
{
    /// <summary>A float between the two bounds, given in either order.</summary>
    public static float PickRandom(float a, float b) => Rng.Range(Math.Min(a, b), Math.Max(a, b));

    /// <summary>A float between the range's two values.</summary>
    public static float PickRandom(Vector2 range) => PickRandom(range.X, range.Y);

    /// <summary>An integer from a to b inclusive; the bounds are not reordered.</summary>
    public static int PickRandom(int a, int b) => Rng.Range(a, b + 1);

    /// <summary>True with the given chance in percent (truncated): 0 never, 100 always.</summary>
    public static bool PickRandom(float percentage) => Rng.Range(0, 100) < (int)percentage;

    /// <summary>An integer from x to y inclusive, both truncated first.</summary>
    public static int PickRandomInt(Vector2 range) => PickRandom((int)range.X, (int)range.Y);

    /// <summary>A magnitude between the bounds with an even chance of being negated.</summary>
    public static float PickRandomSigned(float a, float b)
    {
        var magnitude = PickRandom(a, b);
        return Rng.Range(0, 100) < 50 ? -magnitude : magnitude;
    }

    /// <summary>A magnitude up to m with an even chance of being negated.</summary>
    public static float PickRandomSigned(float m) => PickRandomSigned(0, m);
}
