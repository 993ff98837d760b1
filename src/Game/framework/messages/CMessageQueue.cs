using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The deferred message queue: each late update runs every due record in list order, then counts the delays and
/// skips of the others down. The list is kept sorted by skip, then delay, equal keys in posting order: each post
/// takes its place at once, so the due records are always the front of the list.
/// </summary>
public sealed class CMessageQueue : FrameworkBehaviour
{
    private readonly List<int> moved = new();
    private readonly List<int> stayed = new();
    private readonly List<tagMessageQueue> before = new();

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

    // Notes, by place, each record whose key moved other than by the common scaled step.
    private void CountDown()
    {
        moved.Clear();
        var scaled = Time.Delta;
        var unscaled = GameUtil.UnscaledDelta(false);
        for (var i = 0; i < Messages.Count; i++)
        {
            var m = Messages[i];
            var wasWaiting = m.delay > 0;
            if (wasWaiting)
            {
                m.delay -= m.unscaledDeltaTime ? unscaled : scaled;
            }
            var ranDown = m.skip > 0 && !(m.delay > 0);
            if (ranDown)
            {
                m.skip--;
            }
            if (ranDown || (wasWaiting && m.unscaledDeltaTime && unscaled != scaled))
            {
                moved.Add(i);
            }
        }
    }

    // Scaled delays all fall by the same step and keep their order, so the records that stayed are still in order
    // and the few that moved are merged back among them, equal keys in the order they stood: a stable pass of one
    // sweep. Fields changed by a caller can leave the stayers out of order; then a plain stable sort mends it.
    private void Reorder()
    {
        if (moved.Count == 0 && IsOrdered(Messages))
        {
            return;
        }
        before.Clear();
        before.AddRange(Messages);
        stayed.Clear();
        var next = 0;
        for (var i = 0; i < before.Count; i++)
        {
            if (next < moved.Count && moved[next] == i)
            {
                next++;
            }
            else
            {
                stayed.Add(i);
            }
        }
        if (!IsOrdered(stayed))
        {
            InsertionSort(Messages);
            before.Clear();
            return;
        }
        for (var i = 1; i < moved.Count; i++)
        {
            var item = moved[i];
            var j = i - 1;
            while (j >= 0 && Precedes(item, moved[j]))
            {
                moved[j + 1] = moved[j];
                j--;
            }
            moved[j + 1] = item;
        }
        Messages.Clear();
        int a = 0, b = 0;
        while (a < stayed.Count || b < moved.Count)
        {
            var takeMoved = a == stayed.Count || (b < moved.Count && Precedes(moved[b], stayed[a]));
            Messages.Add(before[takeMoved ? moved[b++] : stayed[a++]]);
        }
        before.Clear();
    }

    // Whether the record that stood at place x goes ahead of the one at place y: by key, then by place.
    private bool Precedes(int x, int y)
    {
        var byKey = Compare(before[x], before[y]);
        return byKey < 0 || (byKey == 0 && x < y);
    }

    private bool IsOrdered(List<int> places)
    {
        for (var i = 1; i < places.Count; i++)
        {
            if (Compare(before[places[i - 1]], before[places[i]]) > 0)
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsOrdered(List<tagMessageQueue> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            if (Compare(list[i - 1], list[i]) > 0)
            {
                return false;
            }
        }
        return true;
    }

    private static void InsertionSort(List<tagMessageQueue> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && Compare(list[j], item) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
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
