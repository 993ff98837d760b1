using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The deferred message queue: each late update runs every due record in list order, then counts the delays and
/// skips of the others down. The list is kept sorted by skip, then delay, equal keys in posting order: each post
/// takes its place at once, so the due records are always the front of the list.
/// </summary>
public sealed class CMessageQueue : FrameworkBehaviour
{
    /// <summary>The queued records in run order.</summary>
    public List<tagMessageQueue> Messages { get; } = new();

    /// <summary>Queues a handler with its arguments, delay and frame skip; the handler may be none.</summary>
    public tagMessageQueue ON(object? wParam, object? lParam, float delay, MessageHandler? CallBack, int skip)
    {
        var record = new tagMessageQueue { wParam = wParam, lParam = lParam, delay = delay, CallBack = CallBack, skip = skip };
        Insert(record);
        return record;
    }

    /// <summary>Queues a handler with its arguments, delay and frame skip; the handler may be none.</summary>
    public tagMessageQueue ON(MessageHandler? CallBack, object? wParam, object? lParam, float delay, int skip) =>
        ON(wParam, lParam, delay, CallBack, skip);

    /// <summary>Queues a handler without arguments.</summary>
    public void ON(MessageHandler? CallBack, float delay, int skip) => ON(null, null, delay, CallBack, skip);

    /// <summary>Queues the action of a completion record with its arguments; nothing without a record.</summary>
    public void ON(CompletionCallback? callback, float delay)
    {
        if (callback is not null)
        {
            ON(callback.wParam, callback.lParam, delay, callback.action, 0);
        }
    }

    /// <summary>Queues a handler without arguments to run one frame after the delay; none without a handler.</summary>
    public tagMessageQueue? Skip(MessageHandler? CallBack, float delay) =>
        CallBack is null ? null : ON(null, null, delay, CallBack, 1);

    /// <summary>Queues a handler as <c>ON</c> does; none without a handler.</summary>
    public tagMessageQueue? Skip(MessageHandler? CallBack, object? wParam, object? lParam, float delay, int skip) =>
        CallBack is null ? null : ON(wParam, lParam, delay, CallBack, skip);

    /// <summary>True when a record has this handler and, for each argument given, that very object; a none argument matches anything.</summary>
    public bool Is(MessageHandler? CallBack, object? wParam, object? lParam)
    {
        if (CallBack is null)
        {
            return false;
        }
        foreach (var m in Messages)
        {
            if (Matches(m, CallBack, wParam, lParam))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>True when a record holds exactly these two objects (none matches only none).</summary>
    public bool Is(object? wParam, object? lParam)
    {
        foreach (var m in Messages)
        {
            if (ReferenceEquals(m.wParam, wParam) && ReferenceEquals(m.lParam, lParam))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Removes every record that matches as in <c>Is</c>; the others keep their order.</summary>
    public void Cancel(MessageHandler? CallBack, object? wParam, object? lParam)
    {
        if (CallBack is null)
        {
            return;
        }
        for (var i = 0; i < Messages.Count; i++)
        {
            if (Matches(Messages[i], CallBack, wParam, lParam))
            {
                Messages.RemoveAt(i--);
            }
        }
    }

    /// <summary>Empties the queue.</summary>
    public void Clear()
    {
        Log.Info("Clear");
        Messages.Clear();
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        RunDue();
        CountDown();
        Reorder();
    }

    private static bool Matches(tagMessageQueue m, MessageHandler callBack, object? wParam, object? lParam) =>
        Equals(m.CallBack, callBack)
        && (wParam is null || ReferenceEquals(m.wParam, wParam))
        && (lParam is null || ReferenceEquals(m.lParam, lParam));

    // Due records carry the smallest key, so they stand at the front in posting order; a handler's posts land in
    // their place and its cancels and clears act on the list itself, so the front is all that needs looking at.
    private void RunDue()
    {
        while (Messages.Count > 0 && Messages[0].IsDue)
        {
            var m = Messages[0];
            Messages.RemoveAt(0);
            try
            {
                m.CallBack?.Invoke(m.wParam, m.lParam);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"deferred message {m.CallBack!.Method.Name}");
            }
        }
    }

    private void CountDown()
    {
        var scaled = Time.Delta;
        var unscaled = GameUtil.UnscaledDelta(false);
        foreach (var m in Messages)
        {
            if (m.delay > 0)
            {
                m.delay -= m.unscaledDeltaTime ? unscaled : scaled;
            }
        }
        foreach (var m in Messages)
        {
            if (m.skip > 0 && !(m.delay > 0))
            {
                m.skip--;
            }
        }
    }

    // Scaled delays all fall by the same step and keep their order; only skips that ran down, unscaled delays
    // and fields changed by a caller move records, so this stable pass moves those few and otherwise only reads.
    private void Reorder()
    {
        for (var i = 1; i < Messages.Count; i++)
        {
            var item = Messages[i];
            if (Compare(Messages[i - 1], item) <= 0)
            {
                continue;
            }
            var j = i - 1;
            while (j >= 0 && Compare(Messages[j], item) > 0)
            {
                Messages[j + 1] = Messages[j];
                j--;
            }
            Messages[j + 1] = item;
        }
    }

    // After every record that would run no later, so equal keys keep their posting order.
    private void Insert(tagMessageQueue record)
    {
        int low = 0, high = Messages.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (Compare(Messages[mid], record) <= 0)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        Messages.Insert(low, record);
    }

    // By frames still to skip, then by time still to wait; a wait already over counts as none, so every due
    // record shares the smallest key.
    private static int Compare(tagMessageQueue a, tagMessageQueue b)
    {
        var bySkip = Math.Max(a.skip, 0).CompareTo(Math.Max(b.skip, 0));
        return bySkip != 0 ? bySkip : Remaining(a).CompareTo(Remaining(b));
    }

    // A delay that is not a positive number (run out, or not a number at all) waits for nothing, as in IsDue, so a
    // bad value can neither stall the front of the queue nor keep its record from ever running.
    private static float Remaining(tagMessageQueue m) => m.delay > 0 ? m.delay : 0;
}
