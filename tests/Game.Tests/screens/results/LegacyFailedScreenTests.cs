/*
 * Checks a failed screen that stops time while it is open, keeps the best score in the preferences
 * and carries a retry button. Most tests use the nested Fixture, a small app whose screen template
 * is built in code; the retry test needs a real stage to restart, so it boots a FlowFixture with
 * the same template. Screens are opened and closed through the static calls of ViewFailedLegacy,
 * and frames run before the result is read.
 */
using Sniper.Engine;
using Sniper.Tests.Flow;

namespace Sniper.Tests.Painted;

public sealed class LegacyFailedScreenTests
{
    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            Test = new GameTestApp(resources: r => r.RegisterTemplate(ViewFailedLegacy.ResourceName, BuildScreen));
            Root = Test.CreateRoot(typeof(CMessageQueue), typeof(CGame));
            PlayRoot.Make();
            Test.Frames(1);
        }

        public GameTestApp Test { get; }

        public ApplicationBehaviour Root { get; }

        /// <summary>
        /// Looked up afresh on each read. The exclamation mark only quiets the compiler, so a read
        /// while no screen is up gives null.
        /// </summary>
        public ViewFailedLegacy Screen => ViewFailedLegacy.Get()!;

        public PlayerController AddPlayer(int score)
        {
            var player = new GameObject("Player").AddComponent<PlayerController>();
            player.Score(score);
            return player;
        }

        public void Dispose() => Test.Dispose();

        /// <summary>
        /// Public and static so that the retry test can register it with its own fixture. It fills
        /// in only the two score labels; the button gets no view here and has to find the screen
        /// itself.
        /// </summary>
        public static GameObject BuildScreen()
        {
            var screen = new GameObject("Failed", ui: true);
            var view = screen.AddComponent<ViewFailedLegacy>();
            view.m_best_score = Child(screen, "Best").AddComponent<Label>();
            view.m_score = Child(screen, "Score").AddComponent<Label>();
            Child(screen, "Retry").AddComponent<ButtonRetry>();
            return screen;
        }

        private static GameObject Child(GameObject parent, string name)
        {
            var child = new GameObject(name, ui: true);
            child.Transform.SetParent(parent.Transform, keepWorldPose: false);
            return child;
        }
    }

    /// <summary>
    /// A saved value of -1 stands for no saved score at all. With 10 saved and a score of 7 the
    /// best stays 10; with nothing saved the 7 becomes the best.
    /// </summary>
    [Theory]
    [InlineData(-1, 7, 7)]
    [InlineData(10, 7, 10)]
    [InlineData(7, 7, 7)]
    [InlineData(3, 0, 3)]
    public void The_screen_keeps_the_best_score_and_shows_both(int saved, int score, int best)
    {
        using var f = new Fixture();
        if (saved >= 0)
        {
            Prefs.SetInt(ViewFailedLegacy.BestScoreKey, saved);
        }
        f.AddPlayer(score);
        ViewFailedLegacy.ON();
        f.Test.Frames(2);
        Assert.Equal(best, Prefs.GetInt(ViewFailedLegacy.BestScoreKey));
        Assert.Equal(" BEST : " + best, f.Screen.m_best_score!.Text);
        Assert.Equal(" SCORE : " + score, f.Screen.m_score!.Text);
    }

    [Fact]
    public void Without_a_player_the_screen_shows_the_best_and_a_zero_score()
    {
        using var f = new Fixture();
        Prefs.SetInt(ViewFailedLegacy.BestScoreKey, 4);
        ViewFailedLegacy.ON();
        f.Test.Frames(2);
        Assert.Equal(" BEST : 4", f.Screen.m_best_score!.Text);
        Assert.Equal(" SCORE : 0", f.Screen.m_score!.Text);
    }

    [Fact]
    public void Time_stands_still_while_the_screen_is_open_and_runs_again_once_it_is_gone()
    {
        using var f = new Fixture();
        // Starts from a scale other than 1, so the last check shows that closing sets the scale to
        // 1 and does not bring back the earlier value.
        Time.Scale = 0.5f;
        ViewFailedLegacy.ON();
        ViewFailedLegacy.ON();
        f.Test.Frames(2);
        Assert.Single(GameObject.FindAll<ViewFailedLegacy>());
        Assert.Equal(0, Time.Scale);
        ViewFailedLegacy.OFF();
        // Closing takes effect with the next frame; until then the screen still counts as up.
        Assert.True(ViewFailedLegacy.Is());
        f.Test.Frames(1);
        Assert.False(ViewFailedLegacy.Is());
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Two_delayed_openings_queue_one_screen()
    {
        using var f = new Fixture();
        ViewFailedLegacy.ONAndDelay(0.5f);
        // The shorter delay must not replace the queued one: 20 frames at sixty a second are about
        // 0.33 s, past 0.1 s but short of 0.5 s, so no screen may be up yet.
        ViewFailedLegacy.ONAndDelay(0.1f);
        f.Test.Frames(20);
        Assert.False(ViewFailedLegacy.Is());
        f.Test.Frames(20);
        Assert.Single(GameObject.FindAll<ViewFailedLegacy>());
        ViewFailedLegacy.ONAndDelay(0);
        f.Test.Frames(3);
        Assert.Single(GameObject.FindAll<ViewFailedLegacy>());
    }

    [Fact]
    public void Retry_closes_its_own_screen_restores_time_and_restarts_the_stage_once()
    {
        using var f = new FlowFixture(savedStageIndex: 0, resources: r => r.RegisterTemplate(ViewFailedLegacy.ResourceName, Fixture.BuildScreen));
        f.BootToStage();
        ViewFailedLegacy.ON();
        f.Test.Frames(2);
        var screen = ViewFailedLegacy.Get()!;
        Assert.Equal(0, Time.Scale);
        var retry = screen.GetComponentInChildren<ButtonRetry>()!;
        Assert.Same(screen, retry.View);

        Assert.True(retry.OnPress());
        Assert.False(retry.OnPress());
        // The first start comes from booting and the second from the retry; the 60 frames further
        // down give a wrongly repeated restart time to show up.
        f.RunUntil(() => f.Count("stage-started") == 2);
        Assert.False(ViewFailedLegacy.Is());
        Assert.Equal(1, Time.Scale);
        f.Test.Frames(60);
        Assert.Equal(2, f.Count("stage-started"));
    }
}
