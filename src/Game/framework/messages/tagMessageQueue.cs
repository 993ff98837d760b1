namespace Sniper;

/// <summary>One deferred message: a handler, its two arguments, the delay still to wait and the frames still to skip.</summary>
public sealed class tagMessageQueue
{
    /// <summary>First argument passed to the handler.</summary>
    public object? wParam;

    /// <summary>Second argument passed to the handler.</summary>
    public object? lParam;

    /// <summary>Seconds still to wait; counted down while above 0 and may end below it.</summary>
    public float delay;

    /// <summary>What to call; a record without one still runs, calling nothing.</summary>
    public MessageHandler? CallBack;

    /// <summary>Frames still to skip once the delay has run out.</summary>
    public int skip;

    /// <summary>Count the delay in real frame time instead of game time.</summary>
    public bool unscaledDeltaTime;

    /// <summary>True when the record runs at the next chance: delay run out and no frames left to skip.</summary>
    public bool IsDue => !(delay > 0) && skip <= 0;
}
