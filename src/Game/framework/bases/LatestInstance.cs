namespace Sniper;

/// <summary>
/// The game's rule for its single-instance components: the one created last holds the slot, and leaving it empties
/// the slot only while it still holds that one, so a newer instance is never pushed out by an older one's end.
/// </summary>
internal static class LatestInstance
{
    /// <summary>Makes the component the instance, whatever held the slot before.</summary>
    public static void Take<T>(ref T? slot, T self) where T : class => slot = self;

    /// <summary>Empties the slot when it still holds the component being destroyed; a newer instance stays.</summary>
    public static void Release<T>(ref T? slot, T self) where T : class
    {
        if (ReferenceEquals(slot, self))
        {
            slot = null;
        }
    }
}
