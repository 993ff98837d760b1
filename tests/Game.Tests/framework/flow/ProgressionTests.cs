/*
 * Drives stage changes through CGame and compares three views of the result: the static stage
 * index, the saved "StageIndex" and the stage scenes actually loaded. A typical test saves an
 * index, boots to that stage, triggers a change and steps frames until a further "stage-started"
 * event arrives. Stage indices count from 0 while stage scenes begin at build index 3, so index 1
 * plays build index 4 with the caption "LEVEL 2". The last frames are stepped so that the
 * transition can finish before the final state is read.
 */
using Sniper.Engine;

namespace Sniper.Tests.Flow;

public sealed class ProgressionTests
{
    [Fact]
    public void NextStage_saves_the_index_and_swaps_one_stage_scene_with_input_off_in_between()
    {
        using var f = new FlowFixture(savedStageIndex: 1);
        f.BootToStage();
        // Start-up loads scenes as well, so the later check skips the ones already counted here.
        var loadsBefore = f.LoadedScenes.Count;

        f.Game.NextStage(false);
        Assert.True(SceneTransition.IsRunning());
        // The index moves and is saved at once, before the new scene has loaded.
        Assert.Equal(2, GameBehaviour.stageIndex);
        Assert.Equal(2, Prefs.GetInt("StageIndex"));
        var offFrames = 0;
        f.RunUntil(() =>
        {
            // RunUntil calls this once per frame, so it counts the frames during which input was
            // off.
            offFrames += InputGate.isEnabled ? 0 : 1;
            return f.Count("stage-started") == 2;
        });

        Assert.True(offFrames > 1);
        Assert.True(InputGate.isEnabled);
        Assert.Equal(new[] { 5 }, f.LoadedScenes.Skip(loadsBefore));
        // The whole run unloads one scene only, the old stage; the scenes loaded at start-up stay.
        Assert.Equal(new[] { 4 }, f.UnloadedScenes);
        f.Test.Frames(30);
        Assert.Equal(new[] { 5 }, f.StageScenesLoaded());
        Assert.Null(GameObject.FindFirst<CaptureSceneChanger>());
        Assert.False(f.Test.Logged("without a transition"));
    }

    [Fact]
    public void A_second_NextStage_during_the_transition_changes_nothing()
    {
        using var f = new FlowFixture(savedStageIndex: 0);
        f.BootToStage();

        f.Game.NextStage(false);
        // One frame passes first, so the repeated calls arrive while the transition is already
        // under way.
        f.Test.Frames();
        f.Game.NextStage(false);
        f.Game.NextStage(false);
        f.RunUntil(() => f.Count("stage-started") == 2 && !SceneTransition.IsRunning());
        f.Test.Frames(30);

        // Three calls move the index by one, from 0 to 1. Had the extra calls counted, the index
        // and the saved value would be higher.
        Assert.Equal(1, GameBehaviour.stageIndex);
        Assert.Equal(1, Prefs.GetInt("StageIndex"));
        Assert.Equal(new[] { 4 }, f.StageScenesLoaded());
        Assert.Equal(2, f.Count("stage-started"));
        Assert.True(InputGate.isEnabled);
    }

    [Fact]
    public void Without_the_transition_overlay_stages_still_change()
    {
        // Leaving out UiContent removes the overlay template, so the stage change has to go on
        // without a transition and log that. Index 3 moves to 4, which is build index 7.
        using var f = new FlowFixture(savedStageIndex: 3, overlay: false);
        f.BootToStage();
        f.Game.NextStage(false);
        f.RunUntil(() => f.Count("stage-started") == 2);
        f.Test.Frames(5);

        Assert.True(f.Test.Logged("without a transition"));
        Assert.Equal(new[] { 7 }, f.StageScenesLoaded());
        Assert.True(InputGate.isEnabled);
        Assert.False(f.Game.IsLoading);
    }

    [Fact]
    public void StageRestart_reloads_the_same_scene()
    {
        using var f = new FlowFixture(savedStageIndex: 2);
        f.BootToStage();
        var first = StageBehaviour.Get();

        f.Game.StageRestart(false);
        f.RunUntil(() => f.Count("stage-started") == 2);
        f.Test.Frames(30);

        // The scene is truly unloaded and loaded again under the same build index, so the old
        // stage component dies and a new one takes its place.
        Assert.Equal(new[] { 5 }, f.UnloadedScenes);
        Assert.Equal(new[] { 5 }, f.StageScenesLoaded());
        Assert.False(first.IsAlive());
        Assert.True(StageBehaviour.Get().IsAlive());
        Assert.Equal(2, GameBehaviour.stageIndex);
    }

    /// <summary>
    /// The index passed in has no effect on which scene loads, not even when it is negative.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(3)]
    public void ChallengeLoad_with_any_index_loads_build_index_5(int index)
    {
        using var f = new FlowFixture(savedStageIndex: 0);
        f.BootToStage();

        f.Game.ChallengeLoad(index);
        f.RunUntil(() => f.Count("stage-started") == 2);
        f.Test.Frames(30);

        Assert.Equal(new[] { (int)SceneId.Challenge }, f.StageScenesLoaded());
    }

    /// <summary>
    /// All rows start at index 1, "LEVEL 2". Finishing the stage moves on to index 2, build index
    /// 5. Finishing the challenge returns to index 1, build index 4, and raises "ChallengeIndex" to
    /// 1. Restarting within the challenge stays in it and changes neither saved index.
    /// </summary>
    [Theory]
    [InlineData(false, "finish", 5, 2, "LEVEL 3")]
    [InlineData(true, "finish", 4, 1, "LEVEL 2")]
    [InlineData(true, "restart", 5, 1, "CHALLENGE 1")]
    public void After_the_challenge_play_returns_to_the_stage_that_was_current(bool challenge, string road, int buildIndex, int stage, string caption)
    {
        using var f = new FlowFixture(savedStageIndex: 1);
        f.BootToStage();
        Assert.Equal("LEVEL 2", StageLevel.Caption());
        if (challenge)
        {
            f.Game.ChallengeLoad(-1);
            f.RunUntil(() => f.Count("stage-started") == 2 && !SceneTransition.IsRunning());
            Assert.Equal(new[] { (int)SceneId.Challenge }, f.StageScenesLoaded());
            Assert.Equal("CHALLENGE 1", StageLevel.Caption());
        }
        // Taken after the optional challenge, because that adds a "stage-started" event of its
        // own.
        var started = f.Count("stage-started");

        if (road == "finish")
        {
            ViewFinish.NextStageNow();
        }
        else
        {
            f.Game.StageRestart();
        }
        f.RunUntil(() => f.Count("stage-started") == started + 1 && !SceneTransition.IsRunning());

        Assert.Equal(new[] { buildIndex }, f.StageScenesLoaded());
        Assert.Equal(stage, GameBehaviour.stageIndex);
        Assert.Equal(stage, Prefs.GetInt("StageIndex"));
        Assert.Equal(caption, StageLevel.Caption());
        Assert.Equal(challenge && road == "finish" ? 1 : 0, Prefs.GetInt("ChallengeIndex"));
    }

    /// <summary>
    /// Passing true from index 1 saves index 2 but starts no load, so the first stage remains the
    /// only one started. The frames stepped would reveal a late load.
    /// </summary>
    [Fact]
    public void NextStage_with_true_from_stage_3_saves_without_loading_and_keeps_input_on()
    {
        using var f = new FlowFixture(savedStageIndex: 1);
        f.BootToStage();

        f.Game.NextStage(true);
        f.Test.Frames(30);

        Assert.Equal(2, Prefs.GetInt("StageIndex"));
        Assert.True(InputGate.isEnabled);
        Assert.False(SceneTransition.IsRunning());
        Assert.Equal(1, f.Count("stage-started"));
    }

    /// <summary>
    /// Row one: passing true from index 0 does load, giving index 1 at build index 4. Row two:
    /// going back from 0 stays at 0 and reloads build index 3. Row three: going back from 2 plays
    /// index 1, yet the saved value stays 2, so progress isn't lost.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, 1, 4)]
    [InlineData(0, false, 0, 0, 3)]
    [InlineData(2, false, 1, 2, 4)]
    public void NextStage_with_true_still_loads_stage_2_and_PreStage_stops_at_stage_1_without_saving(int saved, bool next, int index, int savedAfter, int buildIndex)
    {
        using var f = new FlowFixture(savedStageIndex: saved);
        f.BootToStage();

        if (next)
        {
            f.Game.NextStage(true);
        }
        else
        {
            f.Game.PreStage();
        }
        f.RunUntil(() => f.Count("stage-started") == 2 && !SceneTransition.IsRunning());

        Assert.Equal(index, GameBehaviour.stageIndex);
        Assert.Equal(savedAfter, Prefs.GetInt("StageIndex"));
        Assert.Equal(new[] { buildIndex }, f.StageScenesLoaded());
        Assert.True(InputGate.isEnabled);
    }

    [Fact]
    public void A_stage_scene_missing_from_the_build_logs_and_loads_nothing()
    {
        using var f = new FlowFixture(savedStageIndex: 2, scenes: FlowScenes.BuildList(Array.Empty<SceneBuilder>()));
        // BootToStage would time out here, since no stage ever starts; the "Thirdparts" object
        // serves as the sign of start-up progress instead.
        f.RunUntil(() => GameObject.Find("Thirdparts") is not null);
        f.Test.Frames(30);

        Assert.True(f.Test.Logged("no scene at build index 5"));
        Assert.Empty(f.StageScenesLoaded());
        Assert.True(InputGate.isEnabled);
        Assert.False(SceneTransition.IsRunning());
        Assert.False(f.Game.IsLoading);

        f.Game.NextStage(false);
        // With no scene to go to, the index stays where it was and input must not be left off.
        Assert.Equal(2, GameBehaviour.stageIndex);
        Assert.True(InputGate.isEnabled);
    }

    /// <summary>
    /// The first three scenes aren't stages, so 13 scenes hold 10 stages and index 12 wraps to 2,
    /// build index 5. With 3 scenes there is nothing to wrap by, and index 4 stays 4, build index
    /// 7. The level number doesn't wrap: it is the index plus one.
    /// </summary>
    [Theory]
    [InlineData(13, 12, 5, 13)]
    [InlineData(13, 4, 7, 5)]
    [InlineData(3, 4, 7, 5)]
    [InlineData(8, 7, 5, 8)]
    public void Stage_scene_index_wraps_by_the_number_of_stage_scenes(int sceneCount, int stage, int buildIndex, int levelNumber)
    {
        var scenes = Enumerable.Range(0, sceneCount).Select(i => new SceneBuilder("S" + i, _ => { })).ToList();
        using var test = new GameTestApp(scenes);
        GameBehaviour.stageIndex = stage;
        try
        {
            var game = new GameObject("Game").AddComponent<CGame>();
            Assert.Equal(buildIndex, game.GetStageSceneIndex(true) + 3);
            Assert.Equal(levelNumber, GameBehaviour.GetCombineLevelNumber(false));
        }
        finally
        {
            // This test sets the static without a FlowFixture, so it must restore it even when an
            // assertion fails.
            GameBehaviour.stageIndex = -1;
        }
    }

    /// <summary>
    /// Negative values read as 0. The upper bound is int.MaxValue - 1, since the level number adds
    /// one and would otherwise overflow. At that bound a clear leaves the index unchanged, while 7
    /// moves to 8. The log line appears only when the saved value had to be corrected.
    /// </summary>
    [Theory]
    [InlineData(-5, 0, 1, 1, true)]
    [InlineData(int.MinValue, 0, 1, 1, true)]
    [InlineData(7, 7, 8, 8, false)]
    [InlineData(int.MaxValue - 1, int.MaxValue - 1, int.MaxValue, int.MaxValue - 1, false)]
    [InlineData(int.MaxValue, int.MaxValue - 1, int.MaxValue, int.MaxValue - 1, true)]
    public void A_saved_index_is_read_within_bounds_and_never_wraps_on_a_clear(int saved, int read, int number, int afterClear, bool logged)
    {
        using var f = new FlowFixture(savedStageIndex: saved);
        f.BootToStage();
        Assert.Equal(read, GameBehaviour.stageIndex);
        Assert.Equal(number, GameBehaviour.GetCombineLevelNumber(false));
        Assert.Equal(logged, f.Test.Logged("\"StageIndex\" holds"));

        f.Game.NextStage(true);
        Assert.Equal(afterClear, GameBehaviour.stageIndex);
        Assert.Equal(afterClear, Prefs.GetInt("StageIndex"));
        Assert.True(GameBehaviour.GetCombineLevelNumber(false) > 0);
    }
}
