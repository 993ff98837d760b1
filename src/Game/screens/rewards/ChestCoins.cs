using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The chest room's own coins: a set number of coins of 10 gold fly from a chest to the wallet, the last one
/// carrying what is left, so a chest credits exactly its gold. What no coin could carry (no wallet, canvas or
/// coin template) is credited at once.
/// </summary>
public static class ChestCoins
{
    /// <summary>Sends the gold as the given number of coins, launched over the spread in seconds.</summary>
    public static void Send(Vector3 from, int amount, int count, float spread)
    {
        if (amount <= 0)
        {
            return;
        }
        Wallet.ON();
        var wallet = Wallet.Get();
        var target = wallet is null ? Vector3.Zero : wallet.GetPosition();
        long remaining = amount;
        if (target.LengthSquared() >= 1e-10f)
        {
            var step = GameUtil.SafeDivide(spread, count);
            for (var i = 0; i < count && remaining > 0; i++)
            {
                var coin = UiSpawner.SpawnAt(from, GoldBank.CoinResource)?.GetComponent<TakeItem>();
                if (coin is null)
                {
                    break;
                }
                var share = i + 1 >= count ? remaining : Math.Min(remaining, ChestRewardItem.CoinValue);
                coin.ON(target, share, step * i, TakeItemKind.NOTHING);
                remaining -= share;
            }
        }
        if (remaining > 0)
        {
            GoldBank.AddGold((int)remaining);
        }
    }
}
