namespace Sniper;

/// <summary>Two floats.</summary>
public sealed class FloatPair
{
    /// <summary>The first value.</summary>
    public float first;

    /// <summary>The second value.</summary>
    public float second;
}
