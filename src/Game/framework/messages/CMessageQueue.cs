using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The deferred message queue: each late update runs every due record in list order, then counts the delays and
/// skips of the others down. The list is kept sorted by skip, then delay, equal keys in posting order, so the due
/// records are always the front of the list. Posts wait in a side list and are merged in one sweep the next time
/// the list is read or run, and the records a late update runs leave the front together, so a burst of posts or of
/// due records costs one pass over the queue rather than one pass each.
/// </summary>
public sealed class CMessageQueue : FrameworkBehaviour
{
    private readonly List<tagMessageQueue> items = new();
    private readonly List<tagMessageQueue> posted = new();
    private readonly List<int> moved = new();
    private readonly List<int> stayed = new();
    private readonly List<tagMessageQueue> before = new();
    private readonly PostOrder postOrder;

    // Records before this place have run in the current late update and are dropped when it ends or when the
    // list is read.
    private int head;

    /// <summary>Creates an empty queue.</summary>
    public CMessageQueue() => postOrder = new PostOrder(posted);

    /// <summary>The queued records in run order.</summary>
    public List<tagMessageQueue> Messages
    {
        get
        {
            Settle();
            return items;
        }
    }

    /// <summary>Queues a handler with its arguments, delay and frame skip; the handler may be none.</summary>
    public tagMessageQueue ON(object? wParam, object? lParam, float delay, MessageHandler? CallBack, int skip)
    {
        var record = new tagMessageQueue { wParam = wParam, lParam = lParam, delay = delay, CallBack = CallBack, skip = skip };
        posted.Add(record);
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
        Settle();
        foreach (var m in items)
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
        Settle();
        foreach (var m in items)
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
        Settle();
        var kept = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (!Matches(items[i], CallBack, wParam, lParam))
            {
                items[kept++] = items[i];
            }
        }
        items.RemoveRange(kept, items.Count - kept);
    }

    /// <summary>Empties the queue.</summary>
    public void Clear()
    {
        Log.Info("Clear");
        items.Clear();
        posted.Clear();
        head = 0;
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

    // Due records carry the smallest key, so they stand at the front in posting order. Each leaves the list before
    // its handler runs (the place mark moves past it); a handler's posts are merged in before the front is looked
    // at again, and its cancels and clears act on the list itself, so the front is all that needs looking at.
    private void RunDue()
    {
        while (true)
        {
            MergePosted();
            if (head >= items.Count || !items[head].IsDue)
            {
                break;
            }
            var m = items[head++];
            try
            {
                m.CallBack?.Invoke(m.wParam, m.lParam);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"deferred message {m.CallBack!.Method.Name}");
            }
        }
        DropRun();
    }

    private void Settle()
    {
        DropRun();
        MergePosted();
    }

    private void DropRun()
    {
        if (head > 0)
        {
            items.RemoveRange(0, head);
            head = 0;
        }
    }

    // Orders the waiting posts by key, equal keys in posting order, then merges them in from the back behind every
    // record that would run no later, which is where posting them one at a time would have put each.
    private void MergePosted()
    {
        if (posted.Count == 0)
        {
            return;
        }
        postOrder.Sort();
        var from = items.Count - 1;
        items.AddRange(posted);
        var to = items.Count - 1;
        for (var p = posted.Count - 1; p >= 0; p--)
        {
            var record = postOrder.At(p);
            while (from >= head && Compare(items[from], record) > 0)
            {
                items[to--] = items[from--];
            }
            items[to--] = record;
        }
        posted.Clear();
    }

    // Notes, by place, each record whose key moved other than by the common scaled step.
    private void CountDown()
    {
        moved.Clear();
        var scaled = Time.Delta;
        var unscaled = GameUtil.UnscaledDelta(false);
        for (var i = 0; i < items.Count; i++)
        {
            var m = items[i];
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
        if (moved.Count == 0 && IsOrdered(items))
        {
            return;
        }
        before.Clear();
        before.AddRange(items);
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
            InsertionSort(items);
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
        items.Clear();
        int a = 0, b = 0;
        while (a < stayed.Count || b < moved.Count)
        {
            var takeMoved = a == stayed.Count || (b < moved.Count && Precedes(moved[b], stayed[a]));
            items.Add(before[takeMoved ? moved[b++] : stayed[a++]]);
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

    // Records compare by their queue key alone; a shared place makes the key's own tie-break agree.
    private static int Compare(tagMessageQueue a, tagMessageQueue b) => KeyOf(a, 0).CompareTo(KeyOf(b, 0));

    // A delay that is not a positive number (run out, or not a number at all) waits for nothing, as in IsDue, so a
    // bad value can neither stall the front of the queue nor keep its record from ever running; a wait already over
    // counts as none, so every due record shares the smallest key.
    /// <summary>A record's queue key, by frames still to skip, then time still to wait, then the given place.</summary>
    internal static PostKey KeyOf(tagMessageQueue m, int place) => new(Math.Max(m.skip, 0), m.delay > 0 ? m.delay : 0, place);
}
