using System.Collections;

namespace Sniper;

/// <summary>A routine that waits for one engine wait object, then calls a message handler once.</summary>
public sealed class DelayedCallRoutine : IEnumerator
{
    /// <summary>What to wait for.</summary>
    public readonly object? yieldInstruction;

    /// <summary>What to call when the wait is over.</summary>
    public readonly MessageHandler? func;

    /// <summary>First argument of the call.</summary>
    public readonly object? wParam;

    /// <summary>Second argument of the call.</summary>
    public readonly object? lParam;

    private int step;

    /// <summary>Makes the routine; it does nothing until started on a host.</summary>
    public DelayedCallRoutine(object? yieldInstruction, MessageHandler? func, object? wParam, object? lParam)
    {
        this.yieldInstruction = yieldInstruction;
        this.func = func;
        this.wParam = wParam;
        this.lParam = lParam;
    }

    /// <inheritdoc />
    public object? Current { get; private set; }

    /// <inheritdoc />
    public bool MoveNext()
    {
        if (step == 0 && yieldInstruction is not null)
        {
            step = 1;
            Current = yieldInstruction;
            return true;
        }
        // Finished before the call, so a failing handler is never called a second time.
        var call = step == 1;
        step = -1;
        Current = null;
        if (call)
        {
            func?.Invoke(wParam, lParam);
        }
        return false;
    }

    /// <inheritdoc />
    public void Reset()
    {
    }
}
