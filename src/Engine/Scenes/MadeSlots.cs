namespace Sniper.Engine;

/// <summary>The slots of one <see cref="MadeOnce{TKey, TAsset}"/> by boxed key: one table type for every kind of key.</summary>
internal sealed class MadeSlots
{
    private readonly Dictionary<object, MadeSlot> slots = new();

    /// <summary>How many keys have a slot.</summary>
    public int Count
    {
        get
        {
            lock (slots)
            {
                return slots.Count;
            }
        }
    }

    /// <summary>The slot of a key, made empty on the first call for it.</summary>
    public MadeSlot For(object key)
    {
        lock (slots)
        {
            if (!slots.TryGetValue(key, out var slot))
            {
                slot = new MadeSlot();
                slots.Add(key, slot);
            }
            return slot;
        }
    }
}
