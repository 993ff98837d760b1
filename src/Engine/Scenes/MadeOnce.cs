namespace Sniper.Engine;

/// <summary>
/// Assets that depend on nothing but their key (a picture or a mesh made in code), made once per process and handed
/// to every application, scene and stage that asks for the same key. What it hands out is shared: nobody changes it,
/// and a shared texture ignores <see cref="Texture.Release"/>, so no scene's unload can take it from the next one.
/// </summary>
public sealed class MadeOnce<TKey, TAsset>
    where TKey : notnull
    where TAsset : class
{
    private readonly MadeSlots made = new();
    private readonly Func<TKey, TAsset>? make;

    /// <summary>Makes an empty store that builds a missing asset with <paramref name="make"/>.</summary>
    public MadeOnce(Func<TKey, TAsset> make) => this.make = make;

    /// <summary>Makes an empty store whose callers say how to build what is missing.</summary>
    public MadeOnce()
    {
    }

    /// <summary>How many different keys have been asked for.</summary>
    public int Count => made.Count;

    /// <summary>The asset of a key, made on the first call for it (once, also when threads ask at the same time).</summary>
    public TAsset Get(TKey key) => Get(key, make ?? throw new InvalidOperationException("This store is given its maker with each call"));

    /// <summary>The asset of a key, made by <paramref name="build"/> on the first call for it; a later call's maker is not run.</summary>
    public TAsset Get(TKey key, Func<TKey, TAsset> build)
    {
        var slot = made.For(key);
        if (slot.Made is { } asset)
        {
            return (TAsset)asset;
        }
        // No closure over the key: it would be one more class compiled for every kind of key.
        lock (slot)
        {
            return (TAsset)(slot.Made ?? slot.Keep(build(key)));
        }
    }
}
