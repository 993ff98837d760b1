using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The gold balance, kept only in the preference "Gold", and the coin reward through which every reward pays:
/// the whole amount is credited and saved at the claim, then coins hop at the claim point and fly to the wallet,
/// whose label counts up as they land. The coins are only the picture: a crash in flight loses nothing.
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

    /// <summary>
    /// The balance (0 when absent). A balance below zero as the file gave it (a hand edit, an older tool) reads as 0
    /// with one line, and stays in the file until the balance changes; one that spending took below zero in this run
    /// reads as it is, since a buyer checks <see cref="HasGold"/> first.
    /// </summary>
    public static int GetGold()
    {
        var gold = Prefs.GetInt(Key, 0);
        if (gold < 0 && Application.Current?.Prefs is { } store && store.IsAsLoaded(Key))
        {
            store.WarnOnce($"Preferences: key \"{Key}\" holds {gold}, a balance below zero; read as 0");
            return 0;
        }
        return gold;
    }

    /// <summary>Gold already credited that coins still in flight have yet to bring to the wallet's label.</summary>
    public static long InFlight { get; private set; }

    /// <summary>The balance as the wallet's label shows it: without the gold still in flight.</summary>
    public static int ShownGold() => (int)Math.Clamp(GetGold() - InFlight, int.MinValue, int.MaxValue);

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
    /// Pays an amount: credits and saves it at once, then sends coins flying from a world position to the wallet,
    /// which is shown for the flight (outside play). Each coin shows 50 gold, at most 50 coins are made and the last shows whatever
    /// is left, so the label ends on the balance; with no wallet, canvas or coin template no coin flies.
    /// </summary>
    public static void AddGoldWithCoins(Vector3 from, int amount)
    {
        if (amount <= 0)
        {
            return;
        }
        Claim(amount);
        var wallet = Wallet.ForCoins();
        if (wallet is null || wallet.GetPosition().LengthSquared() < 1e-10f)
        {
            return;
        }
        var count = CoinCount(amount);
        var step = LaunchStep(count);
        var shown = SendCoins(from, wallet, amount, count, CoinValue, step);
        for (var index = shown.Made; index < MinItems; index++)
        {
            var filler = SpawnCoin(from, out var spawned);
            if (!spawned)
            {
                break;
            }
            filler?.ON(wallet.GetPosition(), 0, index * step, TakeItemKind.NOTHING);
        }
    }

    /// <summary>Credits a reward now and writes the preferences at once, so the gold survives whatever comes next.</summary>
    public static void Claim(int amount)
    {
        if (amount <= 0)
        {
            return;
        }
        AddGold(amount);
        Prefs.Save();
        if (Trace.IsOn)
        {
            Trace.Emit("payout", ("amount", amount));
        }
    }

    /// <summary>
    /// Sends coins that show gold already credited, each carrying a share of at most the coin value, the last one the
    /// rest; returns how many items were made and how much gold they show.
    /// </summary>
    public static (int Made, long Shown) SendCoins(Vector3 from, Wallet wallet, long amount, int count, int coinValue, float step)
    {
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
                var share = made + 1 >= count ? remaining : Math.Min(remaining, coinValue);
                coin.ON(wallet.GetPosition(), share, made * step, TakeItemKind.NOTHING);
                coin.paid = true;
                InFlight += share;
                remaining -= share;
            }
            made++;
        }
        RefreshWallet();
        return (made, amount - remaining);
    }

    /// <summary>A coin showing credited gold has landed or gone: the wallet's label takes its share.</summary>
    internal static void Landed(long share)
    {
        InFlight = Math.Max(0, InFlight - share);
        RefreshWallet();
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
        if (Trace.IsOn)
        {
            Trace.Emit("gold", ("balance", value), ("added", (long)value - before));
        }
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
