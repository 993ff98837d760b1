namespace Velmora.Standard;

/// <summary>Where a rectangle hangs vertically in its parent.</summary>
public enum VerticalAnchor
{
    /// <summary>At the bottom edge.</summary>
    Bottom = 0,

    /// <summary>At the centre.</summary>
    Middle = 1,

    /// <summary>At the top edge.</summary>
    Top = 2,

    /// <summary>Across the whole height.</summary>
    Stretch = 3,
}
