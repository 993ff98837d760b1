/*
 * Checks how a waiting stage is started from the tap-to-start overlay: which taps count, that one
 * tap starts play once, and when the overlay and its blinking prompt show. A typical test opens a
 * ScreenFixture, adds a stage, runs a frame so that the overlay comes up, lets the stage age, and
 * then taps. The ageing matters because a tap on a stage younger than MinStageAge is ignored. The
 * stage's Starts counter tells a single start from a double one.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Screens;

public sealed class TapToStartTests
{
    /// <summary>
    /// Lies well outside the button that ButtonAt puts around OnButton, so a tap here meets no
    /// interface element of the test.
    /// </summary>
    private static readonly Vector2 PlayArea = new(270, 600);
    private static readonly Vector2 OnButton = new(60, 60);

    /// <summary>
    /// Tests the two conditions one at a time: first a tap in the right place but too early, then
    /// one late enough but on the button. The last taps show that the same place works once the
    /// stage is old enough, and that a further tap does not start it again.
    /// </summary>
    [Fact]
    public void A_tap_starts_the_stage_only_after_a_moment_and_only_off_the_interface()
    {
        using var s = new ScreenFixture();
        ButtonAt(OnButton, s);
        var stage = s.AddStage();
        s.App.Frames(1);
        var overlay = ScreenFixture.Find<ViewTabToStart>()!;
        var prompt = ScreenFixture.Find<TabToStartBehaviour>()!;

        s.Tap(PlayArea);
        Assert.True(stage.Since() < ViewTabToStart.MinStageAge);
        Assert.Equal(0, stage.Starts);
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.False(prompt.GameObject.ActiveSelf);

        // The wait takes the stage past its minimum age, so the button alone is what stops the
        // next tap. The play area tap after it proves that the age was sufficient.
        s.Seconds(0.2f);
        s.Tap(OnButton);
        Assert.Equal(0, stage.Starts);
        Assert.True(overlay.GameObject.ActiveSelf);

        s.Tap(PlayArea);
        Assert.Equal(1, stage.Starts);
        Assert.True(stage.IsPlay());
        Assert.False(overlay.GameObject.ActiveSelf);
        s.Tap(PlayArea);
        Assert.Equal(1, stage.Starts);
    }

    /// <summary>
    /// Two components react to the same press here, the overlay and StartOnPress. Creating the
    /// second one before or after the stage swaps their order, and the count must be 1 both ways.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void One_tap_starts_play_once_whichever_starter_runs_first(bool aimFirst)
    {
        using var s = new ScreenFixture();
        if (aimFirst)
        {
            new GameObject("Aim").AddComponent<StartOnPress>();
        }
        var stage = s.AddStage();
        s.App.Frames(1);
        if (!aimFirst)
        {
            new GameObject("Aim").AddComponent<StartOnPress>();
        }
        s.Seconds(0.3f);
        s.Tap(PlayArea);
        Assert.Equal(1, stage.Starts);
        // The search includes inactive objects because the overlay is expected to be switched off
        // by now, and a plain search could miss it.
        Assert.False(GameObject.FindFirst<ViewTabToStart>(includeInactive: true)!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The overlay must close however play began, not just when it took the tap itself. All the
    /// starters are present in each case, so the road taken is the one difference between the
    /// cases.
    /// </summary>
    [Theory]
    [InlineData("tap")]
    [InlineData("aiming touch")]
    [InlineData("shoot button")]
    [InlineData("countdown")]
    public void Every_road_into_play_closes_the_overlay(string road)
    {
        using var s = new ScreenFixture();
        new GameObject("Input").AddComponent<ProcBehaviour>();
        var controller = new GameObject("Rig").AddComponent<SnipeController>();
        ButtonAt(OnButton, s).AddComponent<ButtonShoot>();
        var countdown = new GameObject("Countdown").AddComponent<StartCountBehaviour>();
        var stage = s.AddStage();
        s.Seconds(0.3f);
        var overlay = ScreenFixture.Find<ViewTabToStart>()!;
        Assert.True(overlay.GameObject.ActiveSelf);

        switch (road)
        {
            case "tap":
                s.Tap(PlayArea);
                break;
            case "aiming touch":
                controller.ONTOUCHDOWN(PlayArea, new PointerStateEx());
                break;
            // The overlay ignores taps on the interface, so this start has to come from
            // ButtonShoot.
            case "shoot button":
                s.Tap(OnButton);
                break;
            default:
                countdown.Finish();
                break;
        }
        // Gives the overlay frames in which to notice a start it did not cause.
        s.App.Frames(2);

        Assert.Equal(1, stage.Starts);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.False(MainMenuBehaviour.IsMenuTime());
    }

    [Fact]
    public void The_next_stage_brings_the_same_overlay_and_prompt_back()
    {
        using var s = new ScreenFixture();
        var stage = s.AddStage();
        s.App.Frames(1);
        ViewTabToStart.ON();
        var overlay = ScreenFixture.Find<ViewTabToStart>()!;
        s.Seconds(0.3f);
        s.Tap(PlayArea);
        Assert.Equal(1, stage.Starts);
        EngineObject.Destroy(stage.GameObject);
        var next = s.AddStage();
        s.App.Frames(2);
        Assert.Same(overlay, ScreenFixture.Find<ViewTabToStart>());
        // Counts hidden overlays too, so a second copy left switched off would also fail the test.
        Assert.Single(GameObject.FindAll<ViewTabToStart>(includeInactive: true));
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.True(ScreenFixture.Find<TabToStartBehaviour>()!.GameObject.ActiveInHierarchy);
        Assert.Equal(0, next.Starts);
    }

    [Fact]
    public void The_prompt_stays_dark_while_a_countdown_runs_and_blinks_again_once_it_is_gone()
    {
        using var s = new ScreenFixture();
        var countdown = new GameObject("Countdown").AddComponent<StartCountBehaviour>();
        var stage = s.AddStage();
        s.App.Frames(1);
        var prompt = ScreenFixture.Find<TabToStartBehaviour>()!;
        // One look would prove little, because the prompt is dark for part of its blink anyway.
        // The loop watches it over many frames instead.
        for (var frame = 0; frame < 150; frame++)
        {
            s.App.Frames(1);
            Assert.All(prompt.graphics, g => Assert.False(g.Enabled, $"the prompt shows over the countdown at {s.Time:0.00} s"));
        }

        EngineObject.Destroy(countdown.GameObject);
        s.App.Frames(1);
        // Waits for a lit part of the blink, then runs one more frame so that the prompt can apply
        // it to its graphics.
        while (!TabToStartBehaviour.IsVisibleAt(s.Time))
        {
            s.App.Frames(1);
        }
        s.App.Frames(1);
        Assert.All(prompt.graphics, g => Assert.True(g.Enabled));
        Assert.Equal(0, stage.Starts);
    }

    [Fact]
    public void Without_a_stage_taps_leave_the_overlay_up()
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        ViewTabToStart.ON();
        s.Seconds(0.3f);
        s.Tap(PlayArea);
        Assert.True(ScreenFixture.Find<ViewTabToStart>()!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The four times fit a cycle of two seconds, dark in the first and lit in the second: 2.5 is
    /// 0.5 into its cycle and dark, 3.99 is 1.99 into its cycle and lit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    [InlineData(2.5f, false)]
    [InlineData(3.99f, true)]
    public void The_prompt_blinks_on_the_game_clock(float time, bool visible) =>
        Assert.Equal(visible, TabToStartBehaviour.IsVisibleAt(time));

    /// <summary>An interface element on the fixture's canvas that catches ray casts, 100 picture pixels across around a point.</summary>
    private static GameObject ButtonAt(Vector2 centre, ScreenFixture s)
    {
        var button = new GameObject("Button", ui: true);
        button.Transform.SetParent(s.CanvasObject.Transform, keepWorldPose: false);
        var rect = (RectTransform)button.Transform;
        // With both anchors at zero the position counts from the canvas corner. Canvas units are
        // half a picture pixel, so a centre of (60, 60) becomes (120, 120), and 200 units cover
        // pixels 10 to 110 on each axis.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = centre * 2;
        rect.SizeDelta = new Vector2(200, 200);
        button.AddComponent<Image>();
        return button;
    }

    /// <summary>Starts a stage that is not playing at a press, as the aiming controller does.</summary>
    private sealed class StartOnPress : Behaviour
    {
        protected override void OnUpdate()
        {
            base.OnUpdate();
            var stage = StageBehaviour.Get();
            // The IsPlay check keeps the count at one: if the overlay has already started the
            // stage on this press, nothing more happens here.
            if (Input.GetMouseButtonDown(0) && stage.IsAlive() && !stage.IsPlay())
            {
                stage.OnStart();
            }
        }
    }
}
