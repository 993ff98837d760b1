namespace Sniper;

/// <summary>
/// Where a stage and its gameplay announce what happens, and the listeners of <see cref="IStageListener"/> hear it
/// in the order they joined. The listeners are kept in an array replaced on each change, so an announcement walks
/// the set as it stood when it began and allocates nothing.
/// </summary>
public static class StageEvents
{
    private static IStageListener[] listeners = Array.Empty<IStageListener>();

    /// <summary>Adds a listener; one already listening is not added twice.</summary>
    public static void Listen(IStageListener listener)
    {
        if (Array.IndexOf(listeners, listener) >= 0)
        {
            return;
        }
        var grown = new IStageListener[listeners.Length + 1];
        listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        listeners = grown;
    }

    /// <summary>Removes a listener; nothing when it does not listen.</summary>
    public static void Forget(IStageListener listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index < 0)
        {
            return;
        }
        var shrunk = new IStageListener[listeners.Length - 1];
        Array.Copy(listeners, shrunk, index);
        Array.Copy(listeners, index + 1, shrunk, index, shrunk.Length - index);
        listeners = shrunk;
    }

    /// <summary>Announces that the stage scene came up: first its reset, then its start.</summary>
    public static void Started(StageBehaviour stage)
    {
        var now = listeners;
        foreach (var listener in now)
        {
            listener.OnStageReset(stage);
        }
        foreach (var listener in now)
        {
            listener.OnStageStarted(stage);
        }
    }

    /// <summary>Announces that play begins.</summary>
    public static void PlayBegan(StageBehaviour stage)
    {
        foreach (var listener in listeners)
        {
            listener.OnPlayBegan(stage);
        }
    }

    /// <summary>Announces that the countdown ran out.</summary>
    public static void CountdownEnded()
    {
        foreach (var listener in listeners)
        {
            listener.OnCountdownEnded();
        }
    }

    /// <summary>Announces a clear, with the delay before what follows it.</summary>
    public static void Cleared(StageBehaviour stage, float delay)
    {
        foreach (var listener in listeners)
        {
            listener.OnStageCleared(stage, delay);
        }
    }

    /// <summary>Announces a failure, with the delay before what follows it.</summary>
    public static void Failed(StageBehaviour stage, float delay)
    {
        foreach (var listener in listeners)
        {
            listener.OnStageFailed(stage, delay);
        }
    }

    /// <summary>Announces the play's new running score.</summary>
    public static void ScoreChanged(int score)
    {
        foreach (var listener in listeners)
        {
            listener.OnScoreChanged(score);
        }
    }

    /// <summary>True while a listener reports a cleared or failed screen open.</summary>
    public static bool IsResultOpen()
    {
        foreach (var listener in listeners)
        {
            if (listener.IsResultOpen)
            {
                return true;
            }
        }
        return false;
    }
}
