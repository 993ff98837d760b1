namespace Velmora.Standard;

/// <summary>Float keys that are the same only when exactly equal.</summary>
public sealed class FloatComparer : IEqualityComparer<float>
{
    /// <summary>The shared comparer.</summary>
    public static FloatComparer Instance { get; } = new();

    /// <summary>True when both are exactly equal.</summary>
    public bool Equals(float x, float y) => x.Equals(y);

    /// <summary>The standard hash of the value.</summary>
    public int GetHashCode(float obj) => obj.GetHashCode();
}
