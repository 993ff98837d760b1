namespace Sniper;

/// <summary>Depth classes of canvas cameras: a higher number draws later, over lower ones.</summary>
public enum CanvasDepth
{
    /// <summary>Depth 0.</summary>
    NOTHING = 0,

    /// <summary>Behind the game's UI.</summary>
    BACKGROUND = -10,

    /// <summary>UI that belongs to the stage content.</summary>
    CONTENT_UI = 5,

    /// <summary>The game's UI.</summary>
    UI = 10,

    /// <summary>Over the game's UI.</summary>
    END = 11,
}
