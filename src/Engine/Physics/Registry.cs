namespace Sniper.Engine;

/// <summary>A flat list with constant-time add and remove (the last entry fills the gap), for per-step walks.</summary>
internal sealed class Registry<T> where T : class, IRegistryEntry
{
    private readonly List<T> items = new();

    public List<T> Items => items;

    public void Add(T item)
    {
        if (item.RegistryIndex >= 0)
        {
            return;
        }
        item.RegistryIndex = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        var index = item.RegistryIndex;
        if (index < 0 || index >= items.Count || items[index] != item)
        {
            return;
        }
        var last = items[^1];
        items[index] = last;
        last.RegistryIndex = index;
        items.RemoveAt(items.Count - 1);
        item.RegistryIndex = -1;
    }
}
