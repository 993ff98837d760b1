/*
 * Checks two looks shared by the reward and settings popups: the card grows into place, and the
 * ribbon title stays inside its ribbon. Both theories take their template names from Popups and
 * open them through Spawn, so a name added there is covered by both.
 */
using Sniper.Engine;

namespace Sniper.Tests.Rewards;

public sealed class PopupCardTests
{
    public static TheoryData<string> Popups => new()
    {
        OfflineReward.ResourceName,
        WeeklyReward.ResourceName,
        RouletteReward.ResourceName,
        ViewConfig.ResourceName,
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_popup_card_grows_into_place_instead_of_appearing_at_full_size(string name)
    {
        using var f = new RewardFixture(stageNumber: 3);
        var card = Spawn(name).GetComponentInChildren<Velmora.Standard.UIScaleAnimation>()!.GameObject.Transform;
        f.App.Frames(1);
        var first = card.LocalScale.X;
        f.App.Frames(3);
        // The first frame must be neither full size nor tiny, and the fourth larger without
        // passing 1. Half a second later the scale is exactly 1, with no remainder left by the
        // animation.
        Assert.InRange(first, 0.5f, 0.95f);
        Assert.InRange(card.LocalScale.X, first + 0.01f, 1f);
        f.Seconds(0.5f);
        Assert.Equal(1f, card.LocalScale.X);
        Assert.Equal(1f, card.LocalScale.Y);
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void A_ribbon_title_keeps_clear_of_the_rounded_ends(string name)
    {
        using var f = new RewardFixture(stageNumber: 3);
        var root = Spawn(name);
        f.App.Frames(1);
        var ribbon = root.GetComponentsInChildren<Image>().Single(i => i.GameObject.Name == "Ribbon").GameObject;
        var title = ribbon.GetComponentInChildren<Label>()!;
        var room = ((RectTransform)title.GameObject.Transform).SizeDelta.X;
        Assert.True(room <= ((RectTransform)ribbon.Transform).SizeDelta.X - 100, $"\"{title.Text}\" may run into the ribbon's ends");
        // A best-fit title shrinks to its room, so only titles of fixed size are measured.
        Assert.True(title.BestFit || TextMetrics.Measure(title.Text, title.FontSize).X <= room, $"\"{title.Text}\" is wider than its room");
    }

    private static GameObject Spawn(string name) => UiSpawner.Spawn(name)?.GameObject ?? throw new InvalidOperationException(name + " did not open");
}
