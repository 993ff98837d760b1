/*
 * Drives a stage through reset, start, play, clear and failure, and checks what the listeners
 * registered with StageEvents hear and in what order. Recorders enrol themselves in OnCreate,
 * leave in OnDestroyed, and write into one shared list, so the order between listeners can be
 * asserted as well as the order of events. The second test works on the full screen fixture
 * instead, and takes the screen listener away before the stage is cleared.
 */
using Sniper.Engine;

namespace Sniper.Tests.Flow;

public sealed class StageEventsTests
{
    /// <summary>Writes what it hears into a shared log, with whether the stage counted as playing at that moment.</summary>
    private sealed class Recorder : Behaviour, IStageListener
    {
        public List<string> Log { get; set; } = new();

        public string Who { get; set; } = "";

        public Action? OnReset { get; set; }

        public void OnStageReset(StageBehaviour stage)
        {
            Log.Add($"{Who} reset");
            // Runs after this recorder's own line is logged but while the reset is still being
            // announced, so whatever it adds joins in mid-announcement.
            OnReset?.Invoke();
        }

        public void OnStageStarted(StageBehaviour stage) => Log.Add($"{Who} started");

        public void OnPlayBegan(StageBehaviour stage) => Log.Add($"{Who} play, playing {stage.IsPlay()}");

        public void OnStageCleared(StageBehaviour stage, float delay) => Log.Add($"{Who} cleared {delay}");

        public void OnStageFailed(StageBehaviour stage, float delay) => Log.Add($"{Who} failed {delay}");

        protected override void OnCreate()
        {
            base.OnCreate();
            StageEvents.Listen(this);
        }

        protected override void OnDestroyed()
        {
            base.OnDestroyed();
            StageEvents.Forget(this);
        }
    }

    private static Recorder Listen(string tag, List<string> log)
    {
        var recorder = new GameObject(tag).AddComponent<Recorder>();
        // OnCreate has already enrolled the recorder by now, so the tag and the shared list must
        // be set before the stage announces anything.
        recorder.Who = tag;
        recorder.Log = log;
        return recorder;
    }

    [Fact]
    public void Listeners_hear_in_joining_order_every_reset_before_any_start_and_play_before_the_stage_counts_as_playing()
    {
        using var test = new GameTestApp();
        var log = new List<string>();
        var first = Listen("a", log);
        Listen("b", log);
        // One that joins while the stage announces its start hears from the next announcement on.
        first.OnReset = () => Listen("late", log);
        var stage = new GameObject("Stage").AddComponent<PlaceholderStage>();
        test.Frames(1);
        stage.OnStart();
        stage.Clear(1);
        stage.Failed(0.5f);
        // "late" joined during the reset yet has no "started" line: reset and start belong to one
        // announcement with one set of listeners. Play is announced before IsPlay turns true.
        Assert.Equal(
            new[]
            {
                "a reset", "b reset", "a started", "b started",
                "a play, playing False", "b play, playing False", "late play, playing False",
                "a cleared 1", "b cleared 1", "late cleared 1",
                "a failed 0.5", "b failed 0.5", "late failed 0.5",
            },
            log);
    }

    [Fact]
    public void A_destroyed_screen_listener_opens_no_screen_and_the_stage_still_ends()
    {
        using var s = new Sniper.Tests.Screens.ScreenFixture();
        var stage = s.AddStage();
        s.App.Frames(1);
        EngineObject.Destroy(s.CanvasObject.GetComponent<StageScreens>()!);
        // Destruction takes effect in a frame, so one must pass before Clear or the listener would
        // still be enrolled.
        s.App.Frames(1);
        stage.Clear(0);
        s.App.Frames(2);
        Assert.True(stage.IsEnded);
        Assert.False(ViewClear.Is(true));
        Assert.False(StageEvents.IsResultOpen());
    }
}
