namespace Sniper;

/// <summary>The family of a catalogue entry.</summary>
public enum WeaponCategory
{
    /// <summary>No category.</summary>
    NOTHING = 0,

    /// <summary>Sniper rifles.</summary>
    SNIPER = 1,

    /// <summary>Pistols.</summary>
    PISTOL = 2,

    /// <summary>Shotguns.</summary>
    SHOTGUN = 3,

    /// <summary>Assault rifles.</summary>
    RIFLE = 4,

    /// <summary>Characters.</summary>
    CHARACTER = 5,

    /// <summary>End marker.</summary>
    END = 6,
}
