using System.Globalization;
using System.Numerics;
using Sniper.Engine;
using static Sniper.RewardKit;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>The weekly-reward popup "WeeklyReward": seven day tiles (the seventh wide), the claim button and a close button.</summary>
public static class WeeklyLayout
{
    /// <summary>The gold of days 1 to 7.</summary>
    public static readonly int[] Gold = { 100, 150, 200, 300, 400, 500, 1000 };

    private static readonly Vector2 Tile = new(250, 270);
    private static readonly Color Highlight = new(1f, 0.70f, 0.18f);

    /// <summary>The face of a claimed day, under its day and gold.</summary>
    public static readonly Color ClaimedFace = new(0.85f, 0.95f, 0.87f);

    /// <summary>Builds the popup.</summary>
    public static GameObject Build()
    {
        var root = Popup(WeeklyReward.ResourceName, new Vector2(940, 1260), out var card);
        Ribbon(card, "DAILY REWARD", Blue);
        CloseButton(card);
        var popup = root.AddComponent<WeeklyReward>();
        for (var i = 0; i < WeeklyReward.Days; i++)
        {
            var wide = i == WeeklyReward.Days - 1;
            var column = i % 3;
            var rowIndex = i / 3;
            var position = new Vector2(wide ? 0 : (column - 1) * 285, -250 - rowIndex * 300);
            Day(card, i + 1, Gold[i], position, wide ? new Vector2(820, Tile.Y) : Tile);
        }
        var claim = CallButton("Claim", card, Bottom, new Vector2(0, 120), new Vector2(560, 160), "CLAIM", Green, popup.Claim, 80);
        popup.m_buttonClaim = claim.Transform;
        return root;
    }

    /// <summary>
    /// One day: its highlight frame behind the tile, the tile with its coin, the claimed mark (a pale green face with
    /// a check over the coin), and the day and gold over both, so they read the same whether the day is claimed or not.
    /// </summary>
    private static void Day(GameObject card, int day, int gold, Vector2 position, Vector2 size)
    {
        var slot = Rect("Day" + day, card, Top, position, size + new Vector2(20, 20));
        var active = Panel("Active", slot, Centre, Vector2.Zero, size + new Vector2(20, 20), Highlight, 46);
        active.SetActive(false);
        var tile = Panel("Tile", slot, Centre, Vector2.Zero, size, Row, 38);
        Coin("Coin", tile, Centre, new Vector2(0, -5), 100);
        var check = Rect("Check", slot, Centre, Vector2.Zero, size);
        Paint(check, Sprite.RoundedRect(38, "Claimed"), ClaimedFace);
        var disc = Rect("Disc", check, Centre, new Vector2(0, -5), new Vector2(110, 110));
        Paint(disc, Sprite.Circle("CheckDisc"), Green);
        Icon("Icon", disc, Centre, Vector2.Zero, 74, "Check", Color.White);
        check.SetActive(false);
        Text("Caption", slot, Top, new Vector2(0, -55), new Vector2(size.X, 60), "DAY " + day.ToString(CultureInfo.InvariantCulture), 44, Ink);
        Text("Gold", slot, Bottom, new Vector2(0, 55), new Vector2(size.X, 60), GameUtil.FormatThousands(gold), 48, GoldInk);

        var entry = slot.AddComponent<WeeklyRewardDaily>();
        entry.nDaily = day;
        entry.nGold = gold;
        entry.m_active = active;
        entry.m_check = check;
    }
}
