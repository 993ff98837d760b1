/*
 * Checks when the game asks the player for a rating, first as a bare rule on saved values and then
 * in the running game. The second test clears a stage, moves on to the next and watches the rating
 * box through the scene change, with and without a popup in the way.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Flow;

public sealed class RateAppPromptTests
{
    /// <summary>
    /// The first row meets every condition, and each later row breaks just one: already rated,
    /// asked today, day 0, or two stages where three are enough.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, 3, true)]
    [InlineData(true, false, 1, 3, false)]
    [InlineData(false, true, 1, 3, false)]
    [InlineData(false, false, 0, 3, false)]
    [InlineData(false, false, 1, 2, false)]
    public void The_rating_is_asked_for_after_the_first_day_a_few_stages_in_once_a_day_and_never_once_rated(
        bool rated, bool askedToday, int days, int stages, bool asks)
    {
        using var test = new GameTestApp();
        AccessManager.RateApp = rated;
        AccessManager.TodayRateApp = askedToday;
        AccessManager.AccessDayNum = days;

        Assert.Equal(asks, RateAppPrompt.ShouldAsk(stages));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_box_asks_when_the_menu_comes_back_after_a_cleared_stage_never_at_launch_and_never_over_a_popup(bool popupOver)
    {
        // The saved values already satisfy the rule, so what holds the box back at launch is the
        // moment and not the numbers.
        using var f = new FlowFixture(saved: new Dictionary<string, int> { ["StageIndex"] = 3, ["AccessDayNum"] = 1 },
            scenes: GameContent.Scenes(), resources: r => GameContent.Register(r));
        f.BootToStage();
        f.Test.Frames(60);
        Assert.False(Asking());

        StageBehaviour.Get()!.Clear(0);
        f.Test.Frames(5);
        Assert.False(Asking());
        f.Game.NextStage(false);
        // The popup opens before the next stage arrives, so it is already up when the box would
        // appear.
        if (popupOver)
        {
            ViewConfig.ON();
        }
        f.RunUntil(() => f.Count("stage-started") == 2 && !SceneTransition.IsRunning());
        // Never over the picture of the scene change while it fades out.
        while (SceneTransition.IsPictureShown())
        {
            Assert.False(Asking());
            f.Test.Frames(1);
        }
        f.Test.Frames(30);
        Assert.Equal(!popupOver, Asking());
        // The popup delays the question and does not cancel it: the box comes within a few frames
        // of its release.
        if (popupOver)
        {
            ViewConfig.Get()!.Release();
            f.Test.Frames(3);
            Assert.True(Asking());
        }
        Assert.True(AccessManager.TodayRateApp);
    }

    private static bool Asking() => CommonUI.Instance!.rateAppScreen!.GameObject.ActiveInHierarchy;
}

