/*
 * Checks that a countdown starts play exactly once when it finishes, and not when it is removed in
 * another way. The fixture loads a countdown, optionally with digits and a stage, as an additive
 * scene, so that tests can unload it. Finish only requests the end: the countdown goes and the
 * stage starts during the next frame, which is why tests run frames before checking. The stage
 * counts its starts, which exposes a second start that IsPlay alone would hide.
 */
using Sniper.Engine;

namespace Sniper.Tests.Painted;

public sealed class StartCountTests
{
    /// <summary>
    /// Counts how often play really begins, after the normal start has run.
    /// </summary>
    private sealed class CountingStage : StageBehaviour
    {
        public int Starts;

        protected override void OnStartPlay()
        {
            base.OnStartPlay();
            Starts++;
        }
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture(bool withStage = true, bool withDigits = false)
        {
            Test = new GameTestApp(new[]
            {
                new SceneBuilder("Startup", _ => { }),
                new SceneBuilder("Stage", _ =>
                {
                    // The countdown comes first, so an unload removes it while the stage still stands.
                    Countdown = new GameObject("Countdown", ui: true).AddComponent<StartCountBehaviour>();
                    if (withDigits)
                    {
                        Countdown.GameObject.AddComponent<Label>();
                        Digits = Countdown.GameObject.AddComponent<StartCountDigits>();
                        // One second for each digit, so the full count lasts three seconds.
                        Digits.fStep = 1;
                    }
                    if (withStage)
                    {
                        Stage = new GameObject("Stage").AddComponent<CountingStage>();
                    }
                }),
            });
            Test.CreateRoot();
            // Index 1 is the stage scene in the list above. The load is asynchronous, so frames
            // must run before the scene and its objects can be used.
            SceneManager.LoadAdditiveAsync(1);
            Test.Frames(2);
            Scene = SceneManager.GetSceneByBuildIndex(1);
        }

        public GameTestApp Test { get; }

        public StartCountBehaviour? Countdown { get; private set; }

        public CountingStage? Stage { get; private set; }

        public StartCountDigits? Digits { get; private set; }

        public Scene Scene { get; }

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void A_countdown_that_runs_out_starts_play_once()
    {
        using var f = new Fixture();
        Assert.Same(f.Countdown, StartCountBehaviour.Get());
        Assert.False(f.Stage!.IsPlay());
        f.Countdown!.Finish();
        // A second call before the frame runs must not queue a second start.
        f.Countdown.Finish();
        Assert.False(f.Stage.IsPlay());
        f.Test.Frames(1);
        Assert.True(f.Stage.IsPlay());
        Assert.Equal(1, f.Stage!.Starts);
        Assert.Null(StartCountBehaviour.Get());
        f.Test.Frames(3);
        Assert.Equal(1, f.Stage!.Starts);
    }

    [Fact]
    public void Unloading_the_scene_during_the_countdown_starts_nothing()
    {
        using var f = new Fixture();
        SceneManager.UnloadAsync(f.Scene);
        f.Test.Frames(2);
        // The reference itself outlives the unload, so the engine has to be asked whether the
        // object still exists.
        Assert.False(f.Countdown.IsAlive());
        Assert.Equal(0, f.Stage?.Starts ?? 0);
    }

    [Fact]
    public void A_finish_in_the_frame_the_scene_unloads_starts_nothing()
    {
        using var f = new Fixture();
        f.Countdown!.Finish();
        // The unload wins over a finish already requested in the same frame, so play does not
        // start in a scene that is going away.
        SceneManager.UnloadAsync(f.Scene);
        f.Test.Frames(2);
        Assert.Equal(0, f.Stage?.Starts ?? 0);
    }

    [Fact]
    public void Removing_the_countdown_any_other_way_starts_nothing()
    {
        using var f = new Fixture();
        // Destroyed directly, without Finish, so the removal alone must not count as a countdown
        // that ran out.
        EngineObject.Destroy(f.Countdown!.GameObject);
        f.Test.Frames(1);
        Assert.False(f.Stage!.IsPlay());
        Assert.Equal(0, f.Stage?.Starts ?? 0);
    }

    [Fact]
    public void A_countdown_ending_after_play_began_starts_nothing_more()
    {
        using var f = new Fixture();
        // Play is already running, so the finish that follows must leave the count at 1.
        f.Stage!.OnStart();
        f.Countdown!.Finish();
        f.Test.Frames(1);
        Assert.Equal(1, f.Stage!.Starts);
    }

    [Fact]
    public void A_countdown_ending_after_the_stage_cleared_starts_nothing()
    {
        using var f = new Fixture();
        // A cleared stage must not be put back into play by a countdown that ends late.
        f.Stage!.Clear(1);
        f.Countdown!.Finish();
        f.Test.Frames(1);
        Assert.False(f.Stage.IsPlay());
        Assert.Equal(0, f.Stage?.Starts ?? 0);
    }

    [Fact]
    public void A_countdown_without_a_stage_just_goes()
    {
        using var f = new Fixture(withStage: false);
        f.Countdown!.Finish();
        f.Test.Frames(1);
        // With no stage to start, the countdown must still remove itself without an error.
        Assert.Null(StartCountBehaviour.Get());
        Assert.Equal(0, f.Stage?.Starts ?? 0);
    }

    [Fact]
    public void A_later_countdown_takes_over_and_the_first_one_still_starts_play()
    {
        using var f = new Fixture();
        var second = new GameObject("Countdown 2").AddComponent<StartCountBehaviour>();
        Assert.Same(second, StartCountBehaviour.Get());
        f.Countdown!.Finish();
        f.Test.Frames(1);
        // The first countdown must not clear the shared reference on its way out, since that now
        // belongs to the second.
        Assert.Same(second, StartCountBehaviour.Get());
        Assert.True(f.Stage!.IsPlay());
    }

    [Fact]
    public void The_digits_count_three_two_one_then_the_countdown_removes_itself_and_play_starts()
    {
        using var f = new Fixture(withDigits: true);
        var label = f.Countdown!.GetComponent<Label>()!;
        var seen = new List<string>();
        var start = Time.Total;
        // The limit of 240 frames, four seconds, ends the loop even if the countdown never goes.
        for (var frame = 0; frame < 240 && f.Countdown.IsAlive(); frame++)
        {
            // Records the text only when it changes, so each digit appears once however many
            // frames it stays.
            if (seen.Count == 0 || seen[^1] != label.Text)
            {
                seen.Add(label.Text);
            }
            // Checked before each frame while the countdown lives, so play may not begin early
            // under a visible digit.
            Assert.False(f.Stage!.IsPlay());
            f.Test.Frames(1);
        }
        Assert.Equal(new[] { "3", "2", "1" }, seen);
        Assert.False(f.Countdown.IsAlive());
        Assert.True(f.Stage!.IsPlay());
        Assert.Equal(1, f.Stage!.Starts);
        // Three digits of one second make 3 s, with three frames of slack on either side.
        Assert.InRange(Time.Total - start, 2.95f, 3.05f);
    }

    [Fact]
    public void Play_begun_by_a_tap_ends_the_digits_at_once_without_a_second_start()
    {
        using var f = new Fixture(withDigits: true);
        // Ten frames are about 0.17 s, so the first digit is still showing when play begins.
        f.Test.Frames(10);
        f.Stage!.OnStart();
        f.Test.Frames(2);
        Assert.False(f.Countdown.IsAlive());
        Assert.Equal(1, f.Stage!.Starts);
    }
}
