namespace Sniper.Engine;

/// <summary>
/// A count raised by every change that can move, show, hide or reorder a UI element or its ray-cast answer:
/// rectangle transforms moving or resizing, objects shown or hidden, reparented or reordered, components added,
/// enabled, disabled or destroyed, ray-cast flags. A ray cast answered at one count holds until the count moves.
/// </summary>
internal static class UiTree
{
    /// <summary>The current count.</summary>
    public static int Version { get; private set; }

    /// <summary>Notes a change.</summary>
    public static void Changed() => Version++;
}
