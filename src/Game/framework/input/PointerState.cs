using System.Numerics;

namespace Sniper;

/// <summary>One finger as the touch receivers see it: who holds it, where it was last offered and how far it went.</summary>
public class PointerState
{
    /// <summary>The receiver or component that captured this finger; null while it is free.</summary>
    public object? owner;

    /// <summary>The last position offered to the receivers; during a drag offer it still holds the previous one.</summary>
    public Vector2 position;

    /// <summary>Where the last touch-down of this finger was.</summary>
    public Vector2 downPosition;

    /// <summary>Screen distance travelled since the last touch-down.</summary>
    public float distance;

    /// <summary>Frees the finger.</summary>
    public virtual void ReleaseCapture() => owner = null;

    /// <summary>True when the given object holds this finger.</summary>
    public bool IsCapturedBy(object? o) => o is not null && ReferenceEquals(o, owner);

    /// <summary>Gives the finger to an object at a position; a null object changes nothing.</summary>
    public void Capture(object? o, Vector2 p)
    {
        if (o is null)
        {
            return;
        }
        owner = o;
        position = p;
    }
}
