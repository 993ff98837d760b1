/*
 * Checks the life of a stage from boot to its end screens: what starts play, when the play clock
 * stops, which screen opens, and which stage is current. Most tests boot a FlowFixture to a saved
 * stage, act on StageBehaviour.Get(), step frames and then read the stage, the screens and the
 * fixture's event counts. Thirty frames stand for half a second here, which is how the frame
 * counts relate to the delays given to Clear and Failed.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Flow;

public sealed class StageFlowTests
{
    /// <summary>Starts the stage on a touch-down while it is not playing, as the sniper controller does.</summary>
    private sealed class StageStarter : TouchBehaviour
    {
        public override bool ONTOUCHDOWN(Vector2 position, PointerStateEx finger)
        {
            // Looked up on each touch rather than kept, because the current stage can change or be
            // missing.
            var stage = StageBehaviour.Get();
            if (stage.IsAlive() && !stage.IsPlay())
            {
                stage.OnStart();
            }
            return true;
        }
    }

    /// <summary>
    /// Registers factories, not objects: a screen is built when its template is called for, so
    /// nothing is open beforehand.
    /// </summary>
    private static void Screens(ResourceRegistry r)
    {
        r.RegisterTemplate("Clear", () => Screen<ViewClear>("Clear"));
        r.RegisterTemplate("Failed", () => Screen<ViewFailed>("Failed"));
        r.RegisterTemplate("TabToStart", () => Screen<ViewTabToStart>("TabToStart"));
    }

    private static GameObject Screen<T>(string name) where T : Component, new()
    {
        var go = new GameObject(name, ui: true);
        go.AddComponent<T>();
        return go;
    }

    /// <summary>
    /// Queues a touch for coming frames: the hook presses at the first frame start and releases at
    /// the third, so the button is down for two frames. Later frames match neither step and do
    /// nothing.
    /// </summary>
    private static void Tap(FlowFixture f)
    {
        var input = f.Test.App.Input;
        var step = 0;
        f.Test.App.AddFrameStartHook(() =>
        {
            step++;
            if (step == 1)
            {
                input.SetPointer(new Vector2(100, 100));
                input.SetButton(0, true);
            }
            else if (step == 3)
            {
                input.SetButton(0, false);
            }
        });
    }

    [Fact]
    public void A_cleared_stage_opens_no_second_play_on_a_touch_in_the_following_second()
    {
        using var f = new FlowFixture(savedStageIndex: 0, resources: Screens);
        f.BootToStage();
        new GameObject("Starter").AddComponent<StageStarter>();
        var stage = StageBehaviour.Get()!;
        stage.OnStart();
        Assert.True(stage.IsPlay());

        stage.Clear(1);
        Assert.False(stage.IsPlay());
        // The starter sees a stage that is not playing and calls OnStart, so the checks below hold
        // only if an ended stage refuses to start.
        Tap(f);
        f.Test.Frames(30);

        Assert.False(stage.IsPlay());
        Assert.True(stage.IsEnded);
        Assert.False(ViewClear.IsOpen);
        // 30 frames are 0.5 s, short of the one-second delay; 40 more make about 1.17 s, so the
        // screen must be open by then.
        f.Test.Frames(40);
        Assert.True(ViewClear.IsOpen);
        Assert.False(stage.IsPlay());
        Assert.Equal(1, f.Count("stage-cleared"));
    }

    [Fact]
    public void Play_time_stops_at_clear_and_keeps_counting_after_failed()
    {
        using var f = new FlowFixture(savedStageIndex: 0, resources: Screens);
        f.BootToStage();
        var stage = StageBehaviour.Get()!;
        stage.Play();
        f.Test.Frames(30);
        var played = stage.GetPlayTime();
        Assert.Equal(0.5f, played, 2);

        stage.Failed(0);
        f.Test.Frames(30);
        // Failure opens its screen but does not end play, so the clock runs on from 0.5 s to 1 s.
        Assert.True(stage.IsPlay());
        Assert.Equal(1f, stage.GetPlayTime(), 2);
        Assert.True(ViewFailed.IsOpen);

        // Clearing after a failure stops the clock at 1 s but opens no clear screen, and OnStart
        // afterwards cannot bring play back.
        stage.Clear(0);
        f.Test.Frames(30);
        Assert.Equal(1f, stage.GetPlayTime(), 2);
        Assert.False(ViewClear.IsOpen);
        Assert.Equal(1, f.Count("stage-failed"));
        stage.OnStart();
        Assert.False(stage.IsPlay());
    }

    [Fact]
    public void The_stage_coming_up_opens_tap_to_start_and_writes_the_level()
    {
        using var f = new FlowFixture(savedStageIndex: 7, resources: Screens);
        // Made before booting, so the label already exists when the stage comes up. The saved
        // index counts from zero, hence index 7 reads "LEVEL 8".
        var label = new GameObject("Level").AddComponent<StageLevel>();
        f.BootToStage();

        Assert.NotNull(GameObject.FindFirst<ViewTabToStart>());
        Assert.Equal("LEVEL 8", label.Text);
        Assert.True(StageBehaviour.Get()!.Since() >= 0.4f);
        Assert.Equal(0, StageBehaviour.Get()!.GetScore());
    }

    [Fact]
    public void The_current_stage_follows_the_newest_component()
    {
        using var test = new GameTestApp();
        var older = new GameObject("Old").AddComponent<StageBehaviour>();
        var newer = new GameObject("New").AddComponent<StageBehaviour>();
        // The older stage goes while the newer is current, so its teardown must clear the current
        // stage only if that is itself.
        EngineObject.Destroy(older.GameObject);
        test.Frames();

        Assert.Same(newer, StageBehaviour.Get());
        EngineObject.Destroy(newer.GameObject);
        test.Frames();
        Assert.Null(StageBehaviour.Get());
    }
}
