using Sniper.Engine;

namespace Sniper;

/// <summary>The ten finger records, indexed by touch finger id or mouse button.</summary>
public static class FingerTable
{
    /// <summary>The records; null until the first input processor is created.</summary>
    public static PointerStateEx[]? fingers;

    /// <summary>The record at an index, or null when there is no table or the index is outside it.</summary>
    public static PointerStateEx? Find(int index)
    {
        var table = fingers;
        if (index < 0 || table is null || index >= table.Length)
        {
            return null;
        }
        return table[index];
    }

    /// <summary>The record of a UI pointer event: its touch id, or for the mouse its button; null for no event.</summary>
    public static PointerStateEx? Find(PointerEventData? eventData) =>
        eventData is null ? null : Find(eventData.PointerId >= 0 ? eventData.PointerId : eventData.Button);

    internal static void Reset()
    {
        var table = new PointerStateEx[(int)FingerSlot.END];
        for (var i = 0; i < table.Length; i++)
        {
            table[i] = new PointerStateEx();
        }
        fingers = table;
    }
}
