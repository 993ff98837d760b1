namespace Sniper.Engine;

/// <summary>One asset made in code once per process on first use and shared, as <see cref="MadeOnce{TKey, TAsset}"/> does for a keyed family.</summary>
public sealed class SharedAsset<TAsset>
    where TAsset : class
{
    private readonly MadeSlot slot = new();
    private readonly Func<TAsset> make;

    /// <summary>Makes the holder; <paramref name="make"/> runs on the first read of <see cref="Value"/>.</summary>
    public SharedAsset(Func<TAsset> make) => this.make = make;

    /// <summary>The asset, made on the first read.</summary>
    public TAsset Value => (TAsset)slot.Get(make);
}
