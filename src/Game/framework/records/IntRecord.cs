namespace Sniper;

/// <summary>A record of one integer.</summary>
public sealed class IntRecord
{
    private int value;

    /// <summary>The held integer.</summary>
    public int Value => value;

    /// <summary>Takes the integer from a boxed 32-bit integer; anything else changes nothing.</summary>
    public void Set(object? boxed)
    {
        if (boxed is int v)
        {
            value = v;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{value} ({nameof(IntRecord)})";
}
