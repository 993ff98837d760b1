namespace Sniper;

/// <summary>
/// Orders the places of a list of posted records by their queue key, equal keys by place, so that an unstable
/// sort still keeps posting order. The keys are copied out once and sorted as plain values in a buffer that is
/// reused, so ordering allocates nothing once the buffer has grown.
/// </summary>
internal sealed class PostOrder
{
    private readonly List<tagMessageQueue> records;
    private PostKey[] keys = new PostKey[16];

    /// <summary>Orders the given list's records; the list is read, never changed.</summary>
    public PostOrder(List<tagMessageQueue> records) => this.records = records;

    /// <summary>Sorts the places of the records as they are now.</summary>
    public void Sort()
    {
        if (keys.Length < records.Count)
        {
            keys = new PostKey[Math.Max(records.Count, keys.Length * 2)];
        }
        for (var i = 0; i < records.Count; i++)
        {
            keys[i] = CMessageQueue.KeyOf(records[i], i);
        }
        keys.AsSpan(0, records.Count).Sort();
    }

    /// <summary>The record at the given rank of the last sort.</summary>
    public tagMessageQueue At(int rank) => records[keys[rank].Place];
}
