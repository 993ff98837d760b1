/*
 * Checks the root objects that the rest of the game reaches through static accessors: how the
 * application root finds its services, which root is current, and when it is let go. Others cover
 * the cached transform and game object of framework behaviours, the play root, and callbacks that
 * wait on an engine operation. Two small behaviours serve as probes, and GameTestApp steps the
 * frames in which destruction and loading take effect.
 */
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class ApplicationRootTests
{
    private sealed class Counting : RectTransformBehaviour
    {
        /// <summary>
        /// Counts OnCreate runs, including those that come from the Transform accessor and not from
        /// the engine.
        /// </summary>
        public int Hooks;

        protected override void OnCreate()
        {
            base.OnCreate();
            Hooks++;
        }
    }

    private sealed class Plain : FrameworkBehaviour
    {
    }

    [Fact]
    public void The_root_finds_its_services_among_its_active_children()
    {
        using var test = new GameTestApp();
        var root = test.CreateRoot(typeof(CMessageQueue), typeof(CSound), typeof(CGame), typeof(CAssets));
        Assert.Same(root, ApplicationBehaviourBase.This);
        Assert.True(ApplicationBehaviourBase.IsStartup);
        Assert.NotNull(root.MessageQueue);
        Assert.NotNull(root.Sound);
        Assert.NotNull(root.Game);
        Assert.NotNull(root.Assets);
        // A service with no matching child stays null, so code that uses Phase or Time must allow
        // for that.
        Assert.Null(root.Phase);
        Assert.Null(root.Time);
    }

    [Fact]
    public void The_later_root_wins_and_a_destroyed_root_is_gone()
    {
        using var test = new GameTestApp();
        var first = test.CreateRoot();
        var second = test.CreateRoot();
        Assert.Same(second, ApplicationBehaviourBase.Get());
        // The older root goes first, so its teardown must not clear the newer one that has taken
        // its place.
        EngineObject.Destroy(first.GameObject);
        test.Frames(1);
        Assert.Same(second, ApplicationBehaviourBase.This);
        EngineObject.Destroy(second.GameObject);
        // Destroy only marks the object; the root stays current until a frame has run.
        Assert.True(ApplicationBehaviourBase.IsStartup);
        test.Frames(1);
        Assert.False(ApplicationBehaviourBase.IsStartup);
        Assert.Null(ApplicationBehaviourBase.This);
    }

    [Fact]
    public void The_lazy_accessors_fill_the_caches_before_the_engine_runs_creation()
    {
        using var test = new GameTestApp();
        var holder = new GameObject("holder");
        // An inactive object holds back creation, so the accessors must fill their caches
        // themselves. Activating it later must leave the same values.
        holder.SetActive(false);
        var plain = holder.AddComponent<Plain>();
        Assert.Same(holder.Transform, plain.Transform);
        Assert.Same(holder, plain._GameObject);
        holder.SetActive(true);
        Assert.Same(holder.Transform, plain.Transform);
    }

    [Fact]
    public void A_rect_accessor_on_a_plain_object_gives_none_and_tries_again_each_time()
    {
        using var test = new GameTestApp();
        var plain = new GameObject("plain").AddComponent<Counting>();
        Assert.Null(plain.Transform);
        Assert.Null(plain.Transform);
        // One run came from adding the component and one from each of the two reads, because a
        // null result is not cached. The UI object finds its rect at creation, so reading it adds
        // no run.
        Assert.Equal(3, plain.Hooks);
        var ui = new GameObject("ui", ui: true).AddComponent<Counting>();
        Assert.IsType<RectTransform>(ui.Transform);
        Assert.Equal(1, ui.Hooks);
    }

    [Fact]
    public void The_play_root_is_single_and_cleared_with_its_object()
    {
        using var test = new GameTestApp();
        var play = new GameObject("Play").AddComponent<PlayBehaviour>();
        Assert.Same(play, PlayBehaviourBase.This);
        EngineObject.Destroy(play.GameObject);
        test.Frames(1);
        Assert.Null(PlayBehaviourBase.This);
    }

    [Fact]
    public void Coroutine_calls_back_once_when_the_operation_is_done_and_never_without_one()
    {
        var scenes = new[] { new SceneBuilder("Startup", _ => { }), new SceneBuilder("Other", scene => _ = new GameObject("other")) };
        using var test = new GameTestApp(scenes);
        var root = test.CreateRoot();
        var seen = new List<object?>();
        var op = SceneManager.LoadAdditiveAsync(1);
        root.Coroutine(op, (w, l) => seen.Add(w), "w", null);
        // Without an operation the callback is dropped, not run at once, so callers cannot count
        // on it for clean-up.
        root.Coroutine(null, (w, l) => seen.Add("never"), null, null);
        Assert.Empty(seen);
        test.Frames(4);
        Assert.True(op.IsDone);
        // Four frames pass, more than the load needs, so a callback repeated after completion
        // would show up as a second entry.
        Assert.Equal(new object?[] { "w" }, seen);
    }
}
