namespace Sniper.Engine;

/// <summary>
/// Where one asset made once lives: empty until its maker has run, then the shared asset. Not generic, so every
/// family of assets (<see cref="MadeOnce{TKey, TAsset}"/>, <see cref="SharedAsset{TAsset}"/>) runs the same compiled
/// code: a table generic over each value-type key would be compiled again at start for every kind of key.
/// </summary>
internal sealed class MadeSlot
{
    private volatile object? asset;

    /// <summary>The asset once it is made, else null.</summary>
    public object? Made => asset;

    /// <summary>The asset, made by <paramref name="make"/> on the first call (once, also when threads ask at the same time).</summary>
    public object Get(Func<object> make) => asset ?? Make(make);

    /// <summary>Shares and keeps <paramref name="made"/>; the caller holds the slot's lock and found it empty.</summary>
    public object Keep(object made) => asset = Share(made);

    private object Make(Func<object> make)
    {
        lock (this)
        {
            // A maker that throws leaves the slot empty: the next caller tries again.
            return asset ??= Share(make());
        }
    }

    private static object Share(object asset)
    {
        switch (asset)
        {
            case Texture texture:
                texture.MarkShared();
                break;
            case Mesh { IsDeferred: false } mesh:
                // Worked out before anyone else can read it, so no reader ever races the lazy bounds (a deferred mesh
                // works them out as it is built).
                _ = mesh.BoundingSphere;
                break;
        }
        return asset;
    }
}
