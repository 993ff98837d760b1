namespace Velmora.Standard;

/// <summary>The axes along which a chase camera follows its target.</summary>
[Flags]
public enum ChaseAxis
{
    /// <summary>Across.</summary>
    X = 1,

    /// <summary>Up.</summary>
    Y = 2,

    /// <summary>Forward.</summary>
    Z = 4,
}
