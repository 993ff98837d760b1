using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A chest in the chest room, worth 100 gold. Pressed while a key is left, it sends its gold out as coins of
/// 10 to the wallet, takes on its opened look and uses up a key; it opens once.
/// </summary>
public sealed class ChestRewardItem : ButtonBehaviour
{
    /// <summary>The caption of an opened chest, in place of its gold.</summary>
    public const string OpenedText = "OPENED";

    /// <summary>The tile of an opened chest: opaque red.</summary>
    public static readonly Color Opened = new(1, 0, 0, 1);

    /// <summary>The chest picture of an opened chest, faded.</summary>
    public static readonly Color OpenedIcon = new(0.62f, 0.65f, 0.72f);

    /// <summary>The caption of an opened chest: a dark ink that reads on the red tile.</summary>
    public static readonly Color OpenedCaption = new(0.08f, 0.06f, 0.08f);

    /// <summary>Gold carried by each coin.</summary>
    public const int CoinValue = 10;

    /// <summary>Most coins one chest sends.</summary>
    public const int MaxCoins = 20;

    /// <summary>Seconds over which a chest's coins are launched.</summary>
    public const float LaunchSpread = 0.35f;

    /// <summary>The chest's gold; 0 once opened.</summary>
    public int amount = 100;

    /// <summary>The caption that shows the chest's gold; may be left empty.</summary>
    public Label? m_caption;

    /// <summary>The chest picture; may be left empty.</summary>
    public Image? m_icon;

    /// <summary>Shown once the chest is opened (a tick); may be left empty.</summary>
    public GameObject? m_opened;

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
        ShowOpened();
        room.Consume();
        return true;
    }

    private void ShowOpened()
    {
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.Color = Opened;
        }
        if (m_icon.IsAlive())
        {
            m_icon.Color = OpenedIcon;
        }
        if (m_caption.IsAlive())
        {
            m_caption.Text = OpenedText;
            m_caption.Color = OpenedCaption;
        }
        GameUtil.Show(m_opened);
    }
}
