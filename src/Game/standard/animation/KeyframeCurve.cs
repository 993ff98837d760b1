using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A progress curve: values at times, linear between keys and held beyond the first and last; an empty curve gives 0.</summary>
public sealed class KeyframeCurve
{
    private readonly (float Time, float Value)[] keys;

    /// <summary>Makes a curve from keys in any order.</summary>
    public KeyframeCurve(params (float Time, float Value)[] keys)
    {
        this.keys = ((float Time, float Value)[])keys.Clone();
        KeyOrder.ByTime<(float Time, float Value)>(this.keys, static k => k.Time);
    }

    /// <summary>The number of keys.</summary>
    public int Length => keys.Length;

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static KeyframeCurve Linear() => new((0, 0), (1, 1));

    /// <summary>True for a curve that is there and has keys.</summary>
    public static bool HasKeys(KeyframeCurve? curve) => curve is { Length: > 0 };

    /// <summary>The value at a time.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 > t0 ? v0 + (v1 - v0) * (time - t0) / (t1 - t0) : v1;
            }
        }
        return keys[^1].Value;
    }
}
