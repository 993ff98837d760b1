namespace Sniper;

/// <summary>The bookkeeping of the gameplay's single-instance components.</summary>
internal static class SingleInstance
{
    /// <summary>Empties the slot when it still holds the component being destroyed; a newer instance stays.</summary>
    public static void Release<T>(ref T? slot, T self) where T : class
    {
        if (ReferenceEquals(slot, self))
        {
            slot = null;
        }
    }
}
