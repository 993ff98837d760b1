using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The deferred message queue: each late update runs every due record in list order, then counts the delays and
/// skips of the others down. The list is kept sorted by skip, then delay, equal keys in posting order.
/// </summary>
public sealed class CMessageQueue : FrameworkBehaviour
{
    /// <summary>The queued records in run order.</summary>
    public List<tagMessageQueue> Messages { get; } = new();

    /// <summary>Queues a handler with its arguments, delay and frame skip; the handler may be none.</summary>
    public tagMessageQueue ON(object? wParam, object? lParam, float delay, MessageHandler? CallBack, int skip)
    {
        var record = new tagMessageQueue { wParam = wParam, lParam = lParam, delay = delay, CallBack = CallBack, skip = skip };
        Messages.Add(record);
        if (delay > 0 || skip > 0)
        {
            Sort();
        }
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
        if (CountDown())
        {
            Sort();
        }
    }

    private static bool Matches(tagMessageQueue m, MessageHandler callBack, object? wParam, object? lParam) =>
        Equals(m.CallBack, callBack)
        && (wParam is null || ReferenceEquals(m.wParam, wParam))
        && (lParam is null || ReferenceEquals(m.lParam, lParam));

    private void RunDue()
    {
        var i = 0;
        while (i < Messages.Count)
        {
            var m = Messages[i];
            if (!m.IsDue)
            {
                i++;
                continue;
            }
            Messages.RemoveAt(i);
            try
            {
                m.CallBack?.Invoke(m.wParam, m.lParam);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"deferred message {m.CallBack!.Method.Name}");
            }
            // A handler may post, cancel, clear or re-sort, so look again from the front.
            i = 0;
        }
    }

    private bool CountDown()
    {
        var resort = false;
        var scaled = Time.Delta;
        var unscaled = GameUtil.UnscaledDelta(false);
        var timeScaleIsOne = Time.Scale == 1f;
        foreach (var m in Messages)
        {
            if (m.delay <= 0)
            {
                continue;
            }
            if (m.unscaledDeltaTime)
            {
                m.delay -= unscaled;
                resort |= !timeScaleIsOne;
            }
            else
            {
                m.delay -= scaled;
            }
        }
        foreach (var m in Messages)
        {
            if (m.skip > 0 && m.delay <= 0)
            {
                m.skip--;
                resort |= m.skip == 0;
            }
        }
        return resort;
    }

    private void Sort()
    {
        SortBy(bySkip: false);
        SortBy(bySkip: true);
    }

    // Insertion sort: stable, so records with equal keys stay in posting order, and it allocates nothing.
    private void SortBy(bool bySkip)
    {
        for (var i = 1; i < Messages.Count; i++)
        {
            var item = Messages[i];
            var j = i - 1;
            while (j >= 0 && (bySkip ? Messages[j].skip > item.skip : Messages[j].delay > item.delay))
            {
                Messages[j + 1] = Messages[j];
                j--;
            }
            Messages[j + 1] = item;
        }
    }
}
