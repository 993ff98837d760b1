namespace Sniper;

/// <summary>What a catalogue entry is.</summary>
public enum AssetKind
{
    /// <summary>Unknown; such an entry has no resource path.</summary>
    NOTHING = 0,

    /// <summary>A rifle.</summary>
    RIFLE = 1,

    /// <summary>A special weapon.</summary>
    SPECIAL = 2,

    /// <summary>A scope.</summary>
    SCOPE = 3,

    /// <summary>End marker.</summary>
    END = 4,
}
