namespace Sniper.Engine;

/// <summary>
/// What each per-frame pass visits, in creation order: for every hook, the enabled live behaviours whose type
/// overrides it, and the behaviours still waiting for their first frame. A pass walks a snapshot of its list, so
/// a behaviour hidden, disabled or without that hook costs that pass nothing.
/// </summary>
internal sealed class PassRoster
{
    private static readonly HookMask[] PassHooks = { HookMask.Update, HookMask.LateUpdate, HookMask.FixedStep, HookMask.Gui };

    private readonly List<Behaviour>[] byHook;
    private readonly List<Behaviour> starting = new();
    private readonly List<Behaviour> snapshot = new();
    private bool sweepHooks;
    private bool sweepStarting;
    private HookMask passing;
    private int cursor;
    private long passStart;

    public PassRoster()
    {
        byHook = new List<Behaviour>[PassHooks.Length];
        for (var i = 0; i < byHook.Length; i++)
        {
            byHook[i] = new List<Behaviour>();
        }
    }

    /// <summary>Takes in a behaviour that has just been enabled on a live object.</summary>
    public void Enlist(Behaviour b)
    {
        if (!b.Listed)
        {
            b.Listed = true;
            for (var i = 0; i < PassHooks.Length; i++)
            {
                if ((b.Hooks & PassHooks[i]) != 0)
                {
                    InsertInOrder(byHook[i], b, 0);
                }
            }
        }
        if (!b.Started && !b.AwaitingStart)
        {
            b.AwaitingStart = true;
            InsertInOrder(starting, b, 0);
        }
        // A pass over everything live would still reach a behaviour made before it began and lying ahead of it,
        // so one switched on during the pass joins the rest of it.
        if (passing != HookMask.None && cursor < snapshot.Count && b.CreationOrder > snapshot[cursor].CreationOrder
            && b.CreationOrder < passStart && (passing == HookMask.FirstFrame ? !b.Started : (b.Hooks & passing) != 0))
        {
            InsertInOrder(snapshot, b, cursor + 1);
        }
    }

    /// <summary>Notes that a behaviour was disabled, deactivated or destroyed; its entries go at the next pass.</summary>
    public void Dropped()
    {
        sweepHooks = true;
        sweepStarting = true;
    }

    /// <summary>Starts every behaviour waiting for its first frame, calling the hook of those that override it.</summary>
    public void FirstFramePass(long nextOrder)
    {
        Begin(HookMask.FirstFrame, starting, nextOrder);
        for (cursor = 0; cursor < snapshot.Count; cursor++)
        {
            var b = snapshot[cursor];
            if (b.Started || !b.EnabledCalled || b.IsDestroyed || b.IsDestroyPending)
            {
                continue;
            }
            b.Started = true;
            sweepStarting = true;
            if ((b.Hooks & HookMask.FirstFrame) != 0)
            {
                Lifecycle.Call(b, "OnFirstFrame", static x => x.OnFirstFrame());
            }
        }
        End();
    }

    /// <summary>Calls one hook on every started, enabled behaviour that overrides it.</summary>
    public void Pass(HookMask bit, string name, Action<Behaviour> call, long nextOrder)
    {
        Begin(bit, byHook[IndexOf(bit)], nextOrder);
        for (cursor = 0; cursor < snapshot.Count; cursor++)
        {
            var b = snapshot[cursor];
            if (!b.Started || !b.EnabledCalled || b.IsDestroyed || b.IsDestroyPending)
            {
                continue;
            }
            Lifecycle.Call(b, name, call);
        }
        End();
    }

    private void Begin(HookMask bit, List<Behaviour> list, long nextOrder)
    {
        Sweep();
        snapshot.Clear();
        snapshot.AddRange(list);
        passing = bit;
        passStart = nextOrder;
    }

    private void End()
    {
        snapshot.Clear();
        passing = HookMask.None;
    }

    private void Sweep()
    {
        if (sweepHooks)
        {
            sweepHooks = false;
            // The test is the same for every list, so a behaviour leaves all of them at once.
            foreach (var list in byHook)
            {
                list.RemoveAll(static b =>
                {
                    var gone = !b.EnabledCalled || b.IsDestroyed;
                    b.Listed = !gone;
                    return gone;
                });
            }
        }
        if (sweepStarting)
        {
            sweepStarting = false;
            starting.RemoveAll(static b =>
            {
                var gone = b.Started || !b.EnabledCalled || b.IsDestroyed;
                b.AwaitingStart = !gone;
                return gone;
            });
        }
    }

    private static int IndexOf(HookMask bit) => bit switch
    {
        HookMask.Update => 0,
        HookMask.LateUpdate => 1,
        HookMask.FixedStep => 2,
        HookMask.Gui => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(bit), bit, "not a per-frame pass"),
    };

    // New behaviours are the newest, so they almost always go at the end; a re-enabled one finds its place.
    private static void InsertInOrder(List<Behaviour> list, Behaviour b, int from)
    {
        var order = b.CreationOrder;
        if (list.Count == from || list[^1].CreationOrder < order)
        {
            list.Add(b);
            return;
        }
        int low = from, high = list.Count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (list[mid].CreationOrder < order)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }
        if (low < list.Count && list[low] == b)
        {
            return;
        }
        list.Insert(low, b);
    }
}
