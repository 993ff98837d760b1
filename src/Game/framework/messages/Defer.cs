using Sniper.Engine;

namespace Sniper;

/// <summary>Posts to the application root's message queue; without a root or a handler a request is dropped.</summary>
public static class Defer
{
    private static CMessageQueue? Queue
    {
        get
        {
            var queue = ApplicationBehaviourBase.IsStartup ? ApplicationBehaviourBase.This!.MessageQueue : null;
            return queue.IsAlive() ? queue : null;
        }
    }

    /// <summary>Posts a handler without arguments; none when dropped.</summary>
    public static tagMessageQueue? Post(MessageHandler? CallBack, float delay, int skip) => Post(CallBack, null, null, delay, skip);

    /// <summary>Posts a handler with its arguments; none when dropped.</summary>
    public static tagMessageQueue? Post(MessageHandler? CallBack, object? wParam, object? lParam, float delay, int skip)
    {
        var queue = Queue;
        return CallBack is null || queue is null ? null : queue.ON(CallBack, wParam, lParam, delay, skip);
    }

    /// <summary>Posts the action of a completion record with its arguments; none when dropped.</summary>
    public static tagMessageQueue? Post(CompletionCallback? callback, float delay, int skip) =>
        callback is null ? null : Post(callback.action, callback.wParam, callback.lParam, delay, skip);

    /// <summary>Posts the action of a completion record to run in this frame's late update; none when dropped.</summary>
    public static tagMessageQueue? Post(CompletionCallback? callback) => Post(callback, 0, 0);

    /// <summary>Posts the action of a completion record, counted down in real time; none when dropped.</summary>
    public static tagMessageQueue? PostUnscaled(CompletionCallback? callback, float delay, int skip)
    {
        var record = Post(callback, delay, skip);
        if (record is not null)
        {
            record.unscaledDeltaTime = true;
        }
        return record;
    }

    /// <summary>Posts a handler with its arguments, delay and frame skip; none when dropped.</summary>
    public static tagMessageQueue? Skip(MessageHandler? CallBack, object? wParam, object? lParam, float delay, int skip) =>
        CallBack is null ? null : Queue?.Skip(CallBack, wParam, lParam, delay, skip);

    /// <summary>Removes the queued records of a handler; arguments given as none match anything.</summary>
    public static void Cancel(MessageHandler? CallBack, object? wParam = null, object? lParam = null)
    {
        if (CallBack is not null)
        {
            Queue?.Cancel(CallBack, wParam, lParam);
        }
    }

    /// <summary>True when a record of the handler is queued; arguments given as none match anything.</summary>
    public static bool Is(MessageHandler? CallBack, object? wParam = null, object? lParam = null) =>
        CallBack is not null && (Queue?.Is(CallBack, wParam, lParam) ?? false);

    /// <summary>True when a record of the handler is queued; arguments given as none match anything.</summary>
    public static bool IsPending(MessageHandler? CallBack, object? wParam = null, object? lParam = null) => Is(CallBack, wParam, lParam);

    /// <summary>Empties the queue.</summary>
    public static void Clear() => Queue?.Clear();
}
