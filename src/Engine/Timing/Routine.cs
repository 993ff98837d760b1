using System.Collections;

namespace Sniper.Engine;

/// <summary>A running routine: an enumerator stepped once a frame, or when what it waits on is done.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();

    internal Routine(Behaviour host, IEnumerator body)
    {
        Host = host;
        Stack.Push(body);
    }

    /// <summary>The component the routine runs on.</summary>
    public Behaviour Host { get; }

    /// <summary>True once the routine has finished or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal object? Waiting { get; set; }

    // Kept here, not on the wait object, so that one wait object can be shared by routines waiting at once.
    internal double WaitUntil { get; set; }

    internal int LastStepFrame { get; set; } = int.MinValue;

    /// <summary>Stops the routine; it is not stepped again.</summary>
    public void Stop() => IsDone = true;
}
