namespace Sniper.Engine;

/// <summary>A list of structs that keeps its storage between frames and hands out its items by reference.</summary>
internal sealed class FrameBuffer<T>
    where T : struct
{
    private T[] items;

    public FrameBuffer(int capacity = 16) => items = new T[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public ref T this[int index] => ref items[index];

    public ReadOnlySpan<T> AsSpan() => new(items, 0, Count);

    public Span<T> Slice(int first, int count) => new(items, first, count);

    public ref T Add()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        return ref items[Count++];
    }

    /// <summary>Empties the buffer; references held by the items are dropped so nothing stays alive through it.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Sorts a range with a comparer that must break every tie, which makes the result stable.</summary>
    public void Sort<TComparer>(int first, int count, TComparer comparer)
        where TComparer : IComparer<T> => Array.Sort(items, first, count, comparer);
}
