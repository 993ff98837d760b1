using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A chest in the chest room, worth 100 gold. Pressed while a key is left, it sends its gold out as coins of
/// 10 to the wallet, turns red and uses up a key; it opens once.
/// </summary>
public sealed class ChestRewardItem : ButtonBehaviour
{
    /// <summary>Gold carried by each coin.</summary>
    public const int CoinValue = 10;

    /// <summary>Most coins one chest sends.</summary>
    public const int MaxCoins = 20;

    /// <summary>Seconds over which a chest's coins are launched.</summary>
    public const float LaunchSpread = 0.35f;

    /// <summary>The chest's gold; 0 once opened.</summary>
    public int amount = 100;

    /// <summary>How many coins a chest of the given gold sends: one per 10 and one more, at most 20.</summary>
    public static int CoinCount(int amount) => (int)Math.Min(GameUtil.SafeDivide(amount, CoinValue) + 1, MaxCoins);

    /// <summary>Opens the chest when it is closed and the room has a key left.</summary>
    public override bool OnPress()
    {
        if (amount < 1)
        {
            return true;
        }
        var room = GetComponentInParent<ChestReward>();
        if (room is null || !room.Is())
        {
            return true;
        }
        ChestCoins.Send(GameObject.Transform.Position, amount, CoinCount(amount), LaunchSpread);
        amount = 0;
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.Color = ChestRewardKey.Used;
        }
        room.Consume();
        return true;
    }
}
