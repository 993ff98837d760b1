namespace Sniper.Engine;

/// <summary>Puts animation keys in time order, keys at one time in the order given (which is how a curve jumps).</summary>
public static class KeyOrder
{
    /// <summary>
    /// Sorts <paramref name="keys"/> in place by <paramref name="time"/>, stable. An insertion sort: keys come nearly
    /// always in order already, and it is one small method where a general sort over a key type would be compiled anew
    /// at start for every kind of key.
    /// </summary>
    public static void ByTime<TKey>(Span<TKey> keys, Func<TKey, float> time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var at = time(key);
            var j = i - 1;
            while (j >= 0 && time(keys[j]) > at)
            {
                keys[j + 1] = keys[j];
                j--;
            }
            keys[j + 1] = key;
        }
    }
}
