namespace Sniper.Engine;

/// <summary>What a UI mesh's vertex positions are measured in, and so how they reach the picture.</summary>
internal enum UiMeshSpace
{
    /// <summary>Canvas units from the element's pivot, placed by the command's scale and rotation.</summary>
    Local,

    /// <summary>The unit square of the command's rectangle (0, 0 its lower left), turned about its pivot.</summary>
    Unit,

    /// <summary>Font sizes from the top left of each line (y up); lines are placed in the command's rectangle by its alignment.</summary>
    TextLines,
}
