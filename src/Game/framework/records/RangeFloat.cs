namespace Sniper;

/// <summary>Two floats, a lower and an upper value; nothing orders or checks them.</summary>
public struct RangeFloat
{
    /// <summary>The lower value.</summary>
    public float min;

    /// <summary>The upper value.</summary>
    public float max;

    /// <summary>A range from its two values.</summary>
    public RangeFloat(float min, float max)
    {
        this.min = min;
        this.max = max;
    }
}
