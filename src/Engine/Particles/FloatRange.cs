namespace Sniper.Engine;

/// <summary>A value picked at random between two bounds each time it is used; a plain float converts to a fixed range.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always gives one value.</summary>
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>A value in [Min, Max) from the shared random generator (no draw for a fixed range).</summary>
    public float Sample() => Min == Max ? Min : Rng.Range(Min, Max);

    /// <summary>The larger bound.</summary>
    public float Largest => MathF.Max(Min, Max);
}
