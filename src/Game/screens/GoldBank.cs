using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The gold balance, kept only in the preference "Gold", and the coin reward through which every reward pays:
/// coins hop at the claim point, fly to the wallet and credit their shares as they land.
/// </summary>
public static class GoldBank
{
    /// <summary>The preference key of the balance.</summary>
    public const string Key = "Gold";

    /// <summary>The resource path of a coin item.</summary>
    public const string CoinResource = "Coin";

    /// <summary>Gold carried by each coin but the last.</summary>
    public const int CoinValue = 50;

    /// <summary>Most gold coins one reward makes.</summary>
    public const int MaxCoins = 50;

    /// <summary>Fewest items one reward shows; empty coins make up the rest.</summary>
    public const int MinItems = 20;

    /// <summary>Seconds over which a reward's coins are launched.</summary>
    public const float LaunchSpread = 0.35f;

    /// <summary>The balance (0 when absent).</summary>
    public static int GetGold() => Prefs.GetInt(Key, 0);

    /// <summary>Adds a positive amount, stopping at the largest balance, and refreshes the wallet label.</summary>
    public static void AddGold(int n)
    {
        if (n > 0)
        {
            Store((long)GetGold() + n);
            RefreshWallet();
        }
    }

    /// <summary>Takes a positive amount without checking the balance (a buyer asks <see cref="HasGold"/> first), and refreshes the wallet label.</summary>
    public static void SpendGold(int n)
    {
        if (n > 0)
        {
            Store((long)GetGold() - n);
            RefreshWallet();
        }
    }

    /// <summary>True when the amount is positive and the balance covers it.</summary>
    public static bool HasGold(int n) => n > 0 && GetGold() >= n;

    /// <summary>
    /// Pays an amount as coins flying from a world position to the wallet, which is shown for the flight. Each coin
    /// carries 50 gold, at most 50 coins are made and the last carries whatever is left, so the whole amount is
    /// credited; what no coin could carry (no wallet, canvas or coin template) is credited at once.
    /// </summary>
    public static void AddGoldWithCoins(Vector3 from, int amount)
    {
        if (amount <= 0)
        {
            return;
        }
        Wallet.ON();
        var wallet = Wallet.Get();
        var target = wallet is null ? Vector3.Zero : wallet.GetPosition();
        if (target.LengthSquared() < 1e-10f)
        {
            AddGold(amount);
            return;
        }
        var count = CoinCount(amount);
        var step = LaunchStep(count);
        long remaining = amount;
        var made = 0;
        while (made < count && remaining > 0)
        {
            var coin = SpawnCoin(from, out var spawned);
            if (!spawned)
            {
                break;
            }
            if (coin is not null)
            {
                var share = made + 1 >= count ? remaining : Math.Min(remaining, CoinValue);
                coin.ON(wallet!.GetPosition(), share, made * step, TakeItemKind.NOTHING);
                remaining -= share;
            }
            made++;
        }
        for (var index = made; index < MinItems; index++)
        {
            var filler = SpawnCoin(from, out var spawned);
            if (!spawned)
            {
                break;
            }
            filler?.ON(wallet!.GetPosition(), 0, index * step, TakeItemKind.NOTHING);
        }
        if (remaining > 0)
        {
            AddGold((int)remaining);
        }
    }

    /// <summary>How many gold coins an amount makes: one per 50 and one more, at most 50.</summary>
    public static int CoinCount(int amount) => Math.Min((int)GameUtil.SafeDivide(amount, CoinValue) + 1, MaxCoins);

    /// <summary>Seconds between the launches of successive coins.</summary>
    public static float LaunchStep(int count) => LaunchSpread / Math.Max(count, MinItems);

    /// <summary>Writes a balance, held within the 32-bit range, and traces the change; returns what was written.</summary>
    internal static int Store(long total)
    {
        var before = GetGold();
        var value = (int)Math.Clamp(total, int.MinValue, int.MaxValue);
        Prefs.SetInt(Key, value);
        Trace.Emit("gold", ("balance", value), ("added", (long)value - before));
        return value;
    }

    private static TakeItem? SpawnCoin(Vector3 from, out bool spawned)
    {
        var coin = UiSpawner.SpawnAt(from, CoinResource);
        spawned = coin is not null;
        return coin is null ? null : coin.GetComponent<TakeItem>();
    }

    private static void RefreshWallet()
    {
        var label = WalletBehaviour.Get();
        if (label is not null)
        {
            label.Refresh();
        }
    }
}
