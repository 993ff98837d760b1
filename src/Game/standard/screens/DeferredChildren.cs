using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// Children of one parent in a fixed order, some of them built only the first time they are asked for: a screen that
/// stays hidden until it is needed costs nothing at start. A child built late takes the place among its siblings it
/// would have had if built at once, so it draws over and under the same ones.
/// </summary>
public sealed class DeferredChildren
{
    private readonly List<Slot> slots = new();

    /// <summary>Adds a child built already, at the next place in the order.</summary>
    public void Add(GameObject? built) => slots.Add(new Slot { Built = built });

    /// <summary>Adds a child that <paramref name="build"/> makes (hidden, under the parent) the first time <see cref="Get"/> asks for it; returns its place.</summary>
    public int Defer(string name, Func<GameObject> build)
    {
        var place = slots.Count;
        slots.Add(new Slot
        {
            Template = new Template(name, () =>
            {
                var built = build();
                PutInPlace(place, built.Transform);
                return built;
            }),
        });
        return place;
    }

    /// <summary>True when the child at a place is built (and so could be showing).</summary>
    public bool IsBuilt(int place) => slots[place].Built.IsAlive();

    /// <summary>
    /// The child at a place, built now when it is not yet: inside an engine build, so its creation steps wait until
    /// it stands in its place; none when its builder fails.
    /// </summary>
    public GameObject? Get(int place)
    {
        var slot = slots[place];
        if (slot.Template is { } template)
        {
            slot.Template = null;
            slot.Built = EngineObject.Instantiate(template, null);
        }
        return slot.Built;
    }

    // Before the first sibling that comes later in the order and stands under the same parent; last when none does.
    private void PutInPlace(int place, Transform built)
    {
        for (var later = place + 1; later < slots.Count; later++)
        {
            if (slots[later].Built is { } other && other.IsAlive() && ReferenceEquals(other.Transform.Parent, built.Parent))
            {
                built.SetSiblingIndex(other.Transform.SiblingIndex);
                return;
            }
        }
    }

    private sealed class Slot
    {
        public Template? Template;

        public GameObject? Built;
    }
}
