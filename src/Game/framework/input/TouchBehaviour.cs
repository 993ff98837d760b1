using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Base of every component that takes touch events from the input processor. Receivers are asked in creation
/// order; the first that answers true ends the offer, and the one that accepts a touch-down owns the finger.
/// The base declines everything.
/// </summary>
public class TouchBehaviour : FrameworkBehaviour
{
    private static readonly List<TouchBehaviour> Registry = new();

    /// <summary>The live registry of receivers, in registration order (not a copy).</summary>
    public static List<TouchBehaviour> GetList() => Registry;

    /// <summary>Registers the receiver once; a subclass that extends this must call it.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Registry.Contains(this))
        {
            Registry.Add(this);
        }
    }

    /// <summary>Unregisters the receiver.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Registry.Remove(this);
    }

    /// <summary>Declared for wheel input; the input processor never offers it.</summary>
    public virtual bool ONWHEEL(float delta) => false;

    /// <summary>Offered when a finger goes up; the finger's position is still the last drag position. True stops the offer.</summary>
    public virtual bool ONTOUCHUP(Vector2 position, PointerStateEx finger) => false;

    /// <summary>Offered once per touch-down, after the finger was freed. True accepts and captures the finger.</summary>
    public virtual bool ONTOUCHDOWN(Vector2 position, PointerStateEx finger) => false;

    /// <summary>Offered for each changed position of a finger that is down; the step is position minus the finger's position. True stops the offer.</summary>
    public virtual bool ONDRAG(Vector2 position, PointerStateEx finger) => false;

    /// <summary>True once the receiver, its object or an ancestor is destroyed or about to be.</summary>
    internal bool IsGone
    {
        get
        {
            if (!this.IsAlive() || IsDestroyPending)
            {
                return true;
            }
            for (Transform? t = GameObject.Transform; t is not null; t = t.Parent)
            {
                if (t.GameObject.IsDestroyPending || t.GameObject.IsDestroyed)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>Copies the registry into a reusable list, so hooks may add or remove receivers while an event is offered.</summary>
    internal static void Snapshot(List<TouchBehaviour> into)
    {
        into.Clear();
        into.AddRange(Registry);
    }
}
