namespace Velmora.Standard;

/// <summary>Where a rectangle hangs horizontally in its parent.</summary>
public enum HorizontalAnchor
{
    /// <summary>At the left edge.</summary>
    Left = 0,

    /// <summary>At the centre.</summary>
    Middle = 1,

    /// <summary>At the right edge.</summary>
    Right = 2,

    /// <summary>Across the whole width.</summary>
    Stretch = 3,
}
