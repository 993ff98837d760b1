namespace Sniper.Engine;

/// <summary>An asynchronous engine operation (scene load or unload, file read); routines can wait on it.</summary>
public class AsyncOp
{
    private Action<AsyncOp>? completed;

    /// <summary>True once the operation has finished, successfully or not.</summary>
    public bool IsDone { get; private set; }

    /// <summary>False when the operation failed (for example an unknown scene index).</summary>
    public bool Succeeded { get; private set; } = true;

    /// <summary>The scene this operation loads or unloads; the invalid scene when there is none.</summary>
    public Scene Scene { get; internal set; } = Scene.Invalid;

    internal int RequestFrame { get; set; }

    /// <summary>Called once when the operation completes (at once when it already has).</summary>
    public event Action<AsyncOp> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                completed += value;
            }
        }
        remove => completed -= value;
    }

    internal void Complete(bool success)
    {
        if (IsDone)
        {
            return;
        }
        Succeeded = success;
        IsDone = true;
        var handlers = completed;
        completed = null;
        if (handlers is null)
        {
            return;
        }
        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<AsyncOp>)d)(this);
            }
            catch (Exception e)
            {
                Log.Exception(e, "async operation callback");
            }
        }
    }
}
