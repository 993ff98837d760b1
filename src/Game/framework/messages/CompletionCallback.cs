namespace Sniper;

/// <summary>What a timed component runs once when it finishes: an action and its two arguments.</summary>
public sealed class CompletionCallback
{
    /// <summary>What to run; none means there is nothing to run.</summary>
    public MessageHandler? action;

    /// <summary>First argument handed to the action.</summary>
    public object? wParam;

    /// <summary>Second argument handed to the action.</summary>
    public object? lParam;

    /// <summary>An empty record.</summary>
    public CompletionCallback()
    {
    }

    /// <summary>A record holding the three values; with no action it stays empty.</summary>
    public CompletionCallback(MessageHandler? action, object? wParam, object? lParam) => Set(action, wParam, lParam);

    /// <summary>The holder's record with a new action stored in it, or a new record when it holds none; a null action changes nothing.</summary>
    public static CompletionCallback? Store(CompletionCallback? held, MessageHandler? action, object? wParam, object? lParam)
    {
        if (held is null)
        {
            return action is null ? null : new CompletionCallback(action, wParam, lParam);
        }
        held.Set(action, wParam, lParam);
        return held;
    }

    /// <summary>True when an action is held.</summary>
    public bool IsSet => action is not null;

    /// <summary>Stores the action and its arguments; with no action the record keeps what it held.</summary>
    public void Set(MessageHandler? action, object? wParam, object? lParam)
    {
        if (action is null)
        {
            return;
        }
        this.action = action;
        this.wParam = wParam;
        this.lParam = lParam;
    }

    /// <summary>Runs the held action at once; with <paramref name="clear"/> the record is emptied before the call, so the action may arm it again.</summary>
    public void Invoke(bool clear)
    {
        var run = action;
        if (run is null)
        {
            return;
        }
        var w = wParam;
        var l = lParam;
        if (clear)
        {
            action = null;
            wParam = null;
            lParam = null;
        }
        run(w, l);
    }

    /// <inheritdoc />
    public override string ToString() => $"{action}( {wParam}, {lParam})";
}
