using System.Globalization;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The offline-earnings popup: shows the gold earned while away, pays it (or twice it) as coins flying to the
/// wallet, closes itself a second later and then hands over to the weekly reward when that is due.
/// </summary>
public sealed class OfflineReward : SingleView<OfflineReward>
{
    /// <summary>The resource name of the popup.</summary>
    public const string ResourceName = "OfflineReward";

    /// <summary>The preference key of the offline mark, which the game object stamps when the application quits.</summary>
    public const string TimeKey = GameBehaviour.OfflineTimeKey;

    /// <summary>The most gold one absence earns.</summary>
    public const int MaxGold = 500;

    /// <summary>The least gold worth a popup.</summary>
    public const int MinGold = 10;

    /// <summary>Seconds from a pick to the close.</summary>
    public const float CloseDelay = 1;

    private const float GoldRate = 0.05f;

    /// <summary>Shows the amount.</summary>
    public Label? m_value;

    /// <summary>The pick button; a pick's coins start there.</summary>
    public RectTransform? m_buttonPick;

    /// <summary>The double-pick button; a double pick's coins start there.</summary>
    public RectTransform? m_buttonAd;

    /// <summary>Gold waiting to be picked; 0 once picked.</summary>
    public int amount;

    /// <summary>True while a popup is up.</summary>
    public static bool Is() => Get() is not null;

    /// <summary>The offline gold for an absence of the given seconds: 5 a hundred seconds, at most 500, nothing for a negative span.</summary>
    public static int GoldPerSecond(double seconds)
    {
        var product = seconds * GoldRate;
        var gold = double.IsNaN(product) ? 0 : (int)Math.Clamp(Math.Truncate(product), int.MinValue, int.MaxValue);
        return Math.Min(gold, MaxGold);
    }

    /// <summary>Opens a popup offering the gold; none when no popup could be made.</summary>
    public static OfflineReward? ON(int gold)
    {
        var popup = UiSpawner.Spawn(ResourceName)?.GetComponent<OfflineReward>();
        if (popup is null)
        {
            Log.Warn($"The offline reward of {gold} gold has no popup to show it");
            return null;
        }
        popup.Initialize(gold);
        return popup;
    }

    /// <summary>Stamps the offline mark with the current moment.</summary>
    public static void Refresh() => StoredTime.Stamp(TimeKey);

    /// <summary>Shows the amount, keeps it for the pick and restarts the absence from now.</summary>
    public void Initialize(int gold)
    {
        if (m_value.IsAlive())
        {
            m_value.Text = gold.ToString(CultureInfo.InvariantCulture);
        }
        amount = gold;
        Refresh();
    }

    /// <summary>Pays the amount from the pick button; nothing once picked.</summary>
    public void Pick() => Pay(m_buttonPick, 1);

    /// <summary>Pays twice the amount from the double-pick button; nothing once picked.</summary>
    public void Ad() => Pay(m_buttonAd, 2);

    /// <summary>Deferred handler: closes this popup.</summary>
    public void ReleaseCallback(object? wParam, object? lParam) => Release();

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <summary>Credits an amount still waiting at quit: the mark is stamped then, so it could never be offered again.</summary>
    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        CreditUnpicked();
    }

    /// <summary>Goes up as an offer before play; the back key picks a waiting amount, as the pick button would, or closes it.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Popups.Open(this, CloseByBackKey, beforePlay: true);
    }

    /// <summary>Credits an amount still waiting when the popup goes away without a pick (its canvas was unloaded).</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        CreditUnpicked();
    }

    private void CloseByBackKey()
    {
        if (amount > 0)
        {
            Pick();
        }
        else
        {
            Release();
        }
    }

    private void CreditUnpicked()
    {
        if (amount > 0)
        {
            GoldBank.AddGold(amount);
            amount = 0;
        }
    }

    private void Pay(RectTransform? from, int times)
    {
        if (amount < 1)
        {
            return;
        }
        var gold = (int)Math.Min((long)amount * times, int.MaxValue);
        // The mark moves before the payout saves, so a crash can never offer the same absence twice.
        amount = 0;
        Refresh();
        // The amount on the card is what the wallet is about to gain, doubled or not.
        if (m_value.IsAlive())
        {
            m_value.Text = GameUtil.FormatThousands(gold);
        }
        GoldBank.AddGoldWithCoins(from.IsAlive() ? from.Position : Transform.Position, gold);
        CloseLater();
    }

    private void CloseLater()
    {
        Defer.Post(ReleaseCallback, CloseDelay, 0);
        if (WeeklyReward.IsAllowReward())
        {
            Defer.Post(WeeklyReward.funcOpen, CloseDelay, 0);
        }
    }
}
