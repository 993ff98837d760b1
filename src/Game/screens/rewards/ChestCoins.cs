using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The chest room's own coins: a chest's gold is credited and saved at the press, then a set number of coins of
/// 10 gold fly from the chest to the wallet, the last one showing what is left.
/// </summary>
public static class ChestCoins
{
    /// <summary>Credits an amount and sends its coins from a world position, launched over the spread in seconds.</summary>
    public static void Send(Vector3 from, int amount, int count, float spread)
    {
        if (amount <= 0)
        {
            return;
        }
        GoldBank.Claim(amount);
        var wallet = Wallet.ForCoins();
        if (wallet is not null && wallet.GetPosition().LengthSquared() >= 1e-10f)
        {
            GoldBank.SendCoins(from, wallet, amount, count, ChestRewardItem.CoinValue, GameUtil.SafeDivide(spread, count));
        }
    }
}
