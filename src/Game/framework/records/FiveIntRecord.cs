namespace Sniper;

/// <summary>Five integers.</summary>
public sealed class FiveIntRecord
{
    /// <summary>The first value.</summary>
    public int first;

    /// <summary>The second value.</summary>
    public int second;

    /// <summary>The third value.</summary>
    public int third;

    /// <summary>The fourth value.</summary>
    public int fourth;

    /// <summary>The fifth value.</summary>
    public int fifth;
}
