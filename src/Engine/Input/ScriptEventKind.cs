namespace Sniper.Engine;

/// <summary>What a script line does.</summary>
public enum ScriptEventKind
{
    /// <summary>A mouse button goes down at a point.</summary>
    Down,

    /// <summary>The pointer moves to a point.</summary>
    Move,

    /// <summary>A mouse button goes up at a point.</summary>
    Up,

    /// <summary>A key is pressed and released.</summary>
    Key,

    /// <summary>A screenshot is saved.</summary>
    Screenshot,

    /// <summary>The application quits.</summary>
    Quit,
}
