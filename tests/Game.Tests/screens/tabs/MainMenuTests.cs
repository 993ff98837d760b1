/*
 * Checks the main menu: the look of the chosen tab, the growing chest room, when the menu shows,
 * and how it fits with starting a stage. Most tests build the menu on the fixture's canvas through
 * Screen, and Tabs also raises the tap-to-start overlay, because the menu's content stays off
 * until that is up. The patio count test boots the whole game flow instead, since it needs a real
 * scene change.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Rewards;

public sealed class MainMenuTests
{
    [Fact]
    public void The_selected_tab_grows_its_icon_and_shows_its_mark_and_the_other_shrinks_back()
    {
        using var f = new RewardFixture();
        var (play, chests) = Tabs(f);
        f.Seconds(1);
        Assert.Equal(new Vector3(1.65f, 1.65f, 1), Icon(play), new Approx());
        Assert.True(GameUtil.IsActive(play.m_select, false));
        Assert.False(GameUtil.IsActive(chests.m_select, false));
        Assert.Equal(Vector3.One, Icon(chests));

        chests.OnClick();
        f.Seconds(1);
        Assert.Equal(Vector3.One, Icon(play), new Approx());
        Assert.Equal(new Vector3(1.65f, 1.65f, 1), Icon(chests), new Approx());
        Assert.False(GameUtil.IsActive(play.m_select, false));
        Assert.True(GameUtil.IsActive(chests.m_select, false));

        // Choosing the tab that is already chosen must not switch it off or bring the other one
        // back.
        chests.OnClick();
        f.Seconds(0.1f);
        Assert.True(GameUtil.IsActive(chests.m_select, false));
        Assert.False(GameUtil.IsActive(play.m_select, false));
    }

    [Fact]
    public void The_chest_room_grows_into_place_each_time_its_tab_is_chosen()
    {
        using var f = new RewardFixture();
        var (play, chests) = Tabs(f);
        // The room is still hidden while the play tab is chosen, so the search includes inactive
        // objects. Single also fails if the room ever holds more than one such animation.
        var card = chests.m_select!.GetComponentsInChildren<Velmora.Standard.UIScaleAnimation>(true).Single().GameObject.Transform;
        // The second round shows that the growth starts afresh on a return and is not spent after
        // the first visit.
        for (var round = 0; round < 2; round++)
        {
            chests.OnClick();
            f.App.Frames(1);
            Assert.InRange(card.LocalScale.X, 0.5f, 0.95f);
            f.Seconds(0.5f);
            Assert.Equal(Vector3.One, card.LocalScale);
            play.OnClick();
            // Waits slightly longer than the fade, so that the room has finished leaving before
            // its tab is chosen again.
            f.Seconds(UiMotions.FadeTime + 0.05f);
        }
    }

    [Fact]
    public void The_menu_is_up_only_while_the_stage_waits_for_its_tap()
    {
        using var f = new RewardFixture();
        // Builds the menu without Tabs, which would raise the overlay and spoil the first check.
        var menu = MainMenuLayout.Build(Screen(f));
        f.App.Frames(2);
        Assert.False(GameUtil.IsActive(menu.m_content, false));
        ViewTabToStart.ON();
        f.App.Frames(2);
        Assert.True(GameUtil.IsActive(menu.m_content, false));
        ViewTabToStart.OFF();
        f.App.Frames(1);
        // Closing is gradual: right after OFF the content is still fading out, and it is switched
        // off once the fade has run.
        Assert.True(LeavingFade.IsLeaving(menu.m_content));
        f.Seconds(0.25f);
        Assert.False(GameUtil.IsActive(menu.m_content, false));
    }

    [Fact]
    public void On_the_chest_tab_the_prompt_blinks_and_a_tap_beside_the_room_starts_the_stage_as_on_the_play_tab()
    {
        using var f = new RewardFixture();
        var (_, chests) = Tabs(f);
        var stage = f.Screens.AddStage();
        var besideTheRoom = new Vector2(270, 250);
        f.Seconds(0.5f);
        var prompt = GameObject.FindFirst<TabToStartBehaviour>()!;
        chests.OnClick();
        // This also lets a whole blink period pass, so the stage is long past its minimum age when
        // the tap comes.
        Assert.True(BlinksWithinACycle(f, prompt));
        f.Screens.Tap(besideTheRoom);
        f.Seconds(0.1f);
        Assert.Equal(1, stage.Starts);
        Assert.False(MainMenuBehaviour.IsMenuTime());
    }

    [Fact]
    public void The_patio_count_shows_no_digit_while_the_picture_of_the_scene_change_fades_out()
    {
        using var f = new Sniper.Tests.Flow.FlowFixture(saved: new Dictionary<string, int> { ["StageIndex"] = 4, [WeeklyReward.DailyKey] = WeeklyReward.Days },
            scenes: GameContent.Scenes(), resources: r => GameContent.Register(r));
        f.BootToStage();
        StageBehaviour.Get()!.Clear(0);
        f.Test.Frames(5);
        f.Game.NextStage(false);
        // The first start came from the boot, so a count of two means that the next stage is up.
        // The digits must exist as well before they can be watched.
        f.RunUntil(() => f.Count("stage-started") == 2 && GameObject.FindFirst<StartCountDigits>() is not null);
        var digits = GameObject.FindFirst<StartCountDigits>()!;
        // Its first frame decides whether the first digit shows.
        f.Test.Frames(1);
        var fading = 0;
        for (; SceneTransition.IsPictureShown(); fading++)
        {
            Assert.True(digits.m_text!.Color.A == 0, $"a digit showed {fading} frames into the fade");
            f.Test.Frames(1);
        }
        // Guards against an empty pass: had the picture already gone, the loop above would have
        // checked nothing.
        Assert.True(fading > 0, "the picture of the scene change should still show when the patio comes up");
        f.Test.Frames(1);
        Assert.True(MainMenuBehaviour.IsMenuClear());
        Assert.Equal(3, digits.Digit);
        Assert.True(digits.m_text!.Color.A > 0);
    }

    /// <summary>
    /// Runs a full period whatever the starting phase, so a lit part is bound to fall inside it. It
    /// does not stop at the first lit frame, so the time spent is the same either way.
    /// </summary>
    private static bool BlinksWithinACycle(RewardFixture f, TabToStartBehaviour prompt)
    {
        var shown = false;
        for (var end = f.Screens.Time + TabToStartBehaviour.Period; f.Screens.Time < end;)
        {
            f.App.Frames(1);
            shown |= prompt.graphics.Exists(g => g.Enabled);
        }
        return shown;
    }

    /// <summary>
    /// The order of the pair rests on the order in which the tabs sit under the menu's content:
    /// play first, chests second.
    /// </summary>
    private static (MainTabBehaviour Play, MainTabBehaviour Chests) Tabs(RewardFixture f)
    {
        var menu = MainMenuLayout.Build(Screen(f));
        ViewTabToStart.ON();
        f.App.Frames(3);
        var tabs = menu.m_content!.GetComponentsInChildren<MainTabBehaviour>();
        return (tabs[0], tabs[1]);
    }

    private static GameObject Screen(RewardFixture f)
    {
        var screen = new GameObject("MainScreen", ui: true);
        screen.Transform.SetParent(f.Screens.CanvasObject.Transform, keepWorldPose: false);
        return screen;
    }

    private static Vector3 Icon(MainTabBehaviour tab) => tab.m_icon!.Transform.LocalScale;

    private sealed class Approx : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Compares the squared distance, so 1e-6 allows vectors to differ by just under 0.001. An
        /// icon at 1.6505 on one axis still equals 1.65, as 0.0005 squared is 2.5e-7.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-6f;

        /// <summary>
        /// One hash for all values, because vectors that are equal within the tolerance must not
        /// get different hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
