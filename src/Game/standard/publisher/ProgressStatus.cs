namespace Velmora.Standard;

/// <summary>A level's progress as the publisher is told it.</summary>
public enum ProgressStatus
{
    /// <summary>Nothing to report.</summary>
    NOTHING = 0,

    /// <summary>The level started.</summary>
    START = 1,

    /// <summary>The level was completed.</summary>
    COMPLETE = 2,

    /// <summary>The level was failed.</summary>
    FAILED = 3,

    /// <summary>The end of the list.</summary>
    END = 4,
}
