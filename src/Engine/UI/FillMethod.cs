namespace Sniper.Engine;

/// <summary>How a filled image reveals its amount.</summary>
public enum FillMethod
{
    /// <summary>Left to right (origin 0) or right to left (origin 1).</summary>
    Horizontal,

    /// <summary>Bottom to top (origin 0) or top to bottom (origin 1).</summary>
    Vertical,

    /// <summary>A full turn around the centre, starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
