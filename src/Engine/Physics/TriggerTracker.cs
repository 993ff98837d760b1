/*
 * Turns the overlaps found at each step into enter, stay and exit calls. Step has Detect fill the
 * current pairs, compares them with the previous step's to queue events, swaps the two buffers,
 * and only then calls handlers. The lists keep the order in which pairs were found and the sets
 * answer lookups, so both must hold the same pairs. The buffers are reused, and only the previous
 * pairs carry over to the next step.
 */
namespace Sniper.Engine;

/// <summary>
/// Finds which colliders each trigger overlaps at a fixed step and reports the changes to both sides.
/// Every trigger is checked against every other collider, except those of its own object or its own rigid body.
/// </summary>
internal sealed class TriggerTracker
{
    private enum Kind
    {
        Enter,
        Stay,
        Exit,
    }

    private readonly record struct Pair(Collider Trigger, Collider Other);

    private readonly List<Collider> snapshot = new();
    private readonly List<WorldShape> shapes = new();
    private readonly List<Rigidbody?> bodies = new();
    private List<Pair> current = new();
    private List<Pair> previous = new();
    private HashSet<Pair> currentSet = new();
    private HashSet<Pair> previousSet = new();
    private readonly List<(Kind Kind, Pair Pair)> events = new();

    public void Step(List<Collider> colliders)
    {
        // Leftover pairs still need their exits after the last collider is gone, so an empty list
        // alone does not end the step.
        if (colliders.Count == 0 && previous.Count == 0)
        {
            return;
        }
        Detect(colliders);
        foreach (var pair in previous)
        {
            if (!currentSet.Contains(pair))
            {
                events.Add((Kind.Exit, pair));
            }
        }
        foreach (var pair in current)
        {
            events.Add((previousSet.Contains(pair) ? Kind.Stay : Kind.Enter, pair));
        }
        (previous, current) = (current, previous);
        (previousSet, currentSet) = (currentSet, previousSet);
        current.Clear();
        currentSet.Clear();
        snapshot.Clear();
        // Handlers run after the pairs are stored, so colliders they add or destroy cannot disturb
        // the comparison above.
        foreach (var (kind, pair) in events)
        {
            Send(kind, pair.Trigger, pair.Other);
            Send(kind, pair.Other, pair.Trigger);
        }
        events.Clear();
    }

    // Each collider's world shape and body are worked out once a step, not once for every trigger that meets it.
    private void Detect(List<Collider> colliders)
    {
        snapshot.AddRange(colliders);
        var anyTrigger = false;
        foreach (var c in snapshot)
        {
            anyTrigger |= c.IsTrigger;
        }
        // With no trigger the current pairs stay empty, so every previous pair exits.
        if (!anyTrigger)
        {
            return;
        }
        // shapes[i] and bodies[i] belong to snapshot[i], so the three lists must keep the same
        // order.
        foreach (var c in snapshot)
        {
            shapes.Add(c.GetWorldShape());
            bodies.Add(c.AttachedRigidbody);
        }
        for (var i = 0; i < snapshot.Count; i++)
        {
            var trigger = snapshot[i];
            if (!trigger.IsTrigger)
            {
                continue;
            }
            var triggerShape = shapes[i];
            var body = bodies[i];
            for (var j = 0; j < snapshot.Count; j++)
            {
                // Of two triggers with ids 3 and 7, only 3 is kept as Trigger, so their pair
                // compares equal from step to step.
                var other = snapshot[j];
                // Two triggers make one pair, found from the one made first.
                if (i == j || (other.IsTrigger && other.InstanceId < trigger.InstanceId) || other.GameObject == trigger.GameObject)
                {
                    continue;
                }
                if (!ShapeOverlap.Overlaps(triggerShape, shapes[j]))
                {
                    continue;
                }
                // Two colliders without a body both have null here, which must not count as
                // sharing one.
                if (body is not null && body == bodies[j])
                {
                    continue;
                }
                var pair = new Pair(trigger, other);
                // A collider listed twice would repeat the pair; the set lets it into the list
                // once.
                if (currentSet.Add(pair))
                {
                    current.Add(pair);
                }
            }
        }
        shapes.Clear();
        bodies.Clear();
    }

    private static void Send(Kind kind, Collider self, Collider other)
    {
        // An earlier handler in this batch may have destroyed or detached self; the other side is
        // still told.
        if (self.IsDestroyed || !self.IsAttached)
        {
            return;
        }
        var go = self.GameObject;
        SendTo(kind, go, other);
        var body = self.AttachedRigidbody;
        // A body on the collider's own object was reached by the first call, so a second would
        // deliver the event twice.
        if (body is not null && body.GameObject != go)
        {
            SendTo(kind, body.GameObject, other);
        }
    }

    private static void SendTo(Kind kind, GameObject go, Collider other)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler handler || components[i] is not Behaviour { IsActiveAndEnabled: true } b)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case Kind.Enter:
                        handler.OnTriggerEnter(other);
                        break;
                    case Kind.Stay:
                        handler.OnTriggerStay(other);
                        break;
                    default:
                        handler.OnTriggerExit(other);
                        break;
                }
            }
            catch (Exception e)
            {
                // One failing handler is logged and the rest still get the event.
                Log.Exception(e, $"{b.GetType().Name}.OnTrigger{kind} on \"{go.Name}\"");
            }
        }
    }
}
