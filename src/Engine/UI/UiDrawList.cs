namespace Sniper.Engine;

/// <summary>A reusable list of UI draw commands in drawing order; it keeps its storage between frames.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] items = new UiDrawCommand[64];

    /// <summary>Number of commands.</summary>
    public int Count { get; private set; }

    /// <summary>The command at an index (by reference, not copied).</summary>
    public ref readonly UiDrawCommand this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
            {
                throw new ArgumentOutOfRangeException(nameof(index));
            }
            return ref items[index];
        }
    }

    /// <summary>The commands for writing, valid until the list changes.</summary>
    internal Span<UiDrawCommand> Items => new(items, 0, Count);

    /// <summary>The commands as a span, valid until the list changes.</summary>
    public ReadOnlySpan<UiDrawCommand> AsSpan() => new(items, 0, Count);

    /// <summary>Empties the list and drops its references, keeping the storage.</summary>
    public void Clear()
    {
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>Appends a command.</summary>
    public void Add(in UiDrawCommand command)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        items[Count++] = command;
    }
}
