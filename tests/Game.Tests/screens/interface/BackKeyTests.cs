using Sniper.Engine;
using Sniper.Tests.Rewards;

namespace Sniper.Tests.Screens;

/// <summary>The back key over popups put up in this process, in states the start-up alone does not reach.</summary>
public sealed class BackKeyTests
{
    [Theory]
    [InlineData(typeof(OfflineReward), typeof(WeeklyReward))]
    [InlineData(typeof(WeeklyReward), typeof(RouletteReward))]
    public void With_one_popup_over_another_a_press_closes_only_the_topmost(Type below, Type above)
    {
        using var f = new RewardFixture(stageNumber: 5);
        Open(below);
        f.App.Frames(1);
        Open(above);
        // Past the popups' growing into place.
        f.Seconds(1);
        var lower = Up(below);
        Assert.True(Up(above).IsAlive());

        // One back press, as the library hands it on when no common box takes it.
        BackKey.Press();
        // Longer than any popup takes to close on the key, the offline reward's pay-and-close included.
        f.Seconds(3);
        Assert.False(IsOpen(Up(above)), $"{above.Name} is still open");
        Assert.True(IsOpen(lower), $"{below.Name} closed with the popup over it");
    }

    private static void Open(Type popup)
    {
        if (popup == typeof(OfflineReward))
        {
            OfflineReward.ON(500);
        }
        else if (popup == typeof(WeeklyReward))
        {
            WeeklyReward.ON();
        }
        else
        {
            RouletteReward.ON();
        }
    }

    private static ViewBehaviour? Up(Type popup) =>
        GameObject.FindAll<ViewBehaviour>(includeInactive: true).FirstOrDefault(v => v.GetType() == popup && v.IsAlive());

    private static bool IsOpen(ViewBehaviour? popup) => popup.IsAlive() && popup!.GameObject.ActiveInHierarchy;
}
