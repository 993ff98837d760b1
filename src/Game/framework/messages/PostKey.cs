namespace Sniper;

/// <summary>A posted record's queue key with its place among the posts, which breaks ties.</summary>
internal readonly record struct PostKey(int Skip, float Wait, int Place) : IComparable<PostKey>
{
    /// <inheritdoc />
    public int CompareTo(PostKey other)
    {
        var bySkip = Skip.CompareTo(other.Skip);
        if (bySkip != 0)
        {
            return bySkip;
        }
        var byWait = Wait.CompareTo(other.Wait);
        return byWait != 0 ? byWait : Place.CompareTo(other.Place);
    }
}
