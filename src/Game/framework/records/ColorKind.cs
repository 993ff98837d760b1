namespace Sniper;

/// <summary>The colour kinds of the palette.</summary>
public enum ColorKind
{
    /// <summary>No colour (white).</summary>
    NOTHING = 0,

    /// <summary>Yellow.</summary>
    YELLOW = 1,

    /// <summary>Purple.</summary>
    PURPLE = 2,

    /// <summary>Blue.</summary>
    BLUE = 3,

    /// <summary>Green.</summary>
    GREEN = 4,

    /// <summary>End marker (white).</summary>
    END = 5,

    /// <summary>Creature red.</summary>
    CREATURE = 6,

    /// <summary>Gold for multiples.</summary>
    MULTIPLE = 7,
}
