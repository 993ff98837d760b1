namespace Sniper.Engine;

/// <summary>The shared, seeded random generator of the current application.</summary>
public static class Rng
{
    private static readonly Random Fallback = new(1);

    private static Random Source => Application.Current?.Random ?? Fallback;

    /// <summary>A float in [0, 1).</summary>
    public static float Value => (float)Source.NextDouble();

    /// <summary>A float in [min, max).</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);
}
