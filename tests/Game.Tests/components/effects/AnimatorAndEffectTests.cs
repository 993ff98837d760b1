/*
 * Covers the animator wrapper and the small effect components that hide, destroy or recolour an
 * object. MakeAnimated builds a wrapper above a child animator with three states, and MakeEffect
 * puts a chosen component above a child particle system. Time steps are coarse (0.1 or 0.25 s) so
 * that each expiry falls on a countable frame. An effect must not be touched before its first
 * frames have run, since its lifetime is counted in them.
 */
using Sniper.Engine;

namespace Sniper.Tests.Components;

public sealed class AnimatorAndEffectTests
{
    private static AnimatorBehaviour MakeAnimated(out Animator animator)
    {
        var controller = new AnimatorController("Target");
        controller.AddState("Idle", 1, loop: true);
        controller.AddState("Walk", 1, loop: true);
        controller.AddState("Death", 0.5f);
        // Death can be entered from any state through its trigger, without the wrapper's Play
        // being involved.
        controller.AddAnyStateTransition("Death", new AnimatorCondition("Death", AnimatorConditionMode.If));
        Animator? made = null;
        AnimatorBehaviour? wrapper = null;
        EngineObject.Instantiate(new Template("Animated", () =>
        {
            var root = new GameObject("Target");
            // The animator sits on a child while the wrapper sits on the root, so the wrapper has
            // to search below itself.
            var model = new GameObject("Model");
            model.Transform.SetParent(root.Transform);
            made = model.AddComponent<Animator>();
            made.Controller = controller;
            wrapper = root.AddComponent<AnimatorBehaviour>();
            wrapper.DefaultAnimationName = "Idle";
            return root;
        }));
        animator = made!;
        return wrapper!;
    }

    [Fact]
    public void A_trigger_moves_the_animator_on_and_the_last_played_state_then_counts_as_ended()
    {
        using var app = new GameTestApp(dt: 0.1);
        var wrapper = MakeAnimated(out var animator);
        app.Frames();
        Assert.True(wrapper.IsName("Idle"));
        Assert.False(wrapper.IsEnd());

        wrapper.Trigger("Death");
        app.Frames();

        Assert.True(wrapper.IsName("Death"));
        // Death lasts 0.5 s and has had one 0.1 s frame at most. IsEnd is true because it follows
        // the last state the wrapper played, Idle, which is no longer current.
        Assert.True(wrapper.IsEnd());
        Assert.Same(animator, wrapper.Animator);
    }

    [Fact]
    public void Play_ignores_a_repeat_and_sets_the_speed_and_a_state_ends_after_one_cycle()
    {
        using var app = new GameTestApp(dt: 0.1);
        var wrapper = MakeAnimated(out var animator);
        app.Frames();

        wrapper.Play("Walk", 2);
        app.Frames(2);
        // Repeating the running state must change neither speed nor progress. At speed 2 each
        // frame adds 0.2 of the 1 s cycle, so 2 + 3 frames reach 1.0; a restart here would leave
        // it at 0.6 or less.
        wrapper.Play("Walk", 1);
        Assert.Equal(2f, animator.Speed);
        Assert.False(wrapper.IsEnd());

        app.Frames(3);
        Assert.True(wrapper.GetNormalizeTime() >= 1);
        // Walk loops, yet it counts as ended once a full cycle has passed.
        Assert.True(wrapper.IsEnd());
    }

    [Fact]
    public void Messages_play_set_bools_and_speed_and_ignore_wrong_types()
    {
        using var app = new GameTestApp();
        var wrapper = MakeAnimated(out var animator);
        app.Frames();

        // A bool message without a value means true. The integer speed and the numeric state name
        // below are of the wrong type and are dropped without an exception.
        wrapper.funcBool("Run", null);
        wrapper.funcBool("Crouch", false);
        wrapper.funcSetSpeed(3, null);
        wrapper.funcPlay(5, null);

        Assert.True(animator.GetBool("Run"));
        Assert.False(animator.GetBool("Crouch"));
        Assert.Equal(1f, animator.Speed);
        Assert.True(wrapper.IsName("Idle"));

        wrapper.funcSetSpeed(0.5f, null);
        wrapper.funcPlay("Walk", null);
        Assert.True(wrapper.IsName("Walk"));
        // A play message leaves the speed at 1, whatever the 0.5 sent just before, and the state
        // changes without a frame in between.
        Assert.Equal(1f, animator.Speed);
    }

    [Fact]
    public void Without_an_animator_nothing_happens_and_the_queries_read_false()
    {
        using var app = new GameTestApp();
        var wrapper = new GameObject("Plain").AddComponent<AnimatorBehaviour>();
        wrapper.Play("Idle", 1);
        wrapper.Trigger("Death");

        Assert.False(wrapper.IsName("Idle"));
        Assert.False(wrapper.IsEnd());
        Assert.Equal(0f, wrapper.GetNormalizeTime());
    }

    /// <summary>
    /// setUp runs inside the factory, right after the component is added, so its values are in
    /// place before the effect is returned and stepped.
    /// </summary>
    private static GameObject MakeEffect<T>(float particleDuration, Action<T>? setUp = null) where T : Behaviour, new()
    {
        return EngineObject.Instantiate(new Template("Effect", () =>
        {
            var root = new GameObject("Effect");
            var sparks = new GameObject("Sparks");
            sparks.Transform.SetParent(root.Transform);
            sparks.AddComponent<ParticleSystem>().Duration = particleDuration;
            var component = root.AddComponent<T>();
            setUp?.Invoke(component);
            return root;
        }))!;
    }

    [Fact]
    public void An_effect_hides_after_its_particles_and_when_shown_again_goes_on_its_next_frame()
    {
        using var app = new GameTestApp(dt: 0.25);
        var effect = MakeEffect<InactiveBehaviour>(1.5f);

        // A duration of 1.5 s is six frames of 0.25 s: visible after five, hidden on the sixth.
        app.Frames(5);
        Assert.True(effect.ActiveSelf);
        app.Frames();
        Assert.False(effect.ActiveSelf);

        // Showing the object again does not restart the wait; the time is already used up, so a
        // single frame hides it.
        effect.SetActive(true);
        Assert.True(effect.ActiveSelf);
        app.Frames();
        Assert.False(effect.ActiveSelf);
    }

    [Fact]
    public void Stopped_time_keeps_timed_effects_and_a_destroyer_removes_its_object_after_the_particles()
    {
        using var app = new GameTestApp(dt: 0.25);
        var hidden = MakeEffect<InactiveBehaviour>(1.5f);
        var destroyed = MakeEffect<DestroyBehaviour>(2f);
        Time.Scale = 0;
        // Twenty frames would be 5 s, well past both durations, so survival shows that these
        // effects count scaled time. Once time runs, 2 s takes eight frames.
        app.Frames(20);
        Assert.True(hidden.ActiveSelf);
        Assert.True(destroyed.IsAlive());

        Time.Scale = 1;
        app.Frames(7);
        Assert.True(destroyed.IsAlive());
        app.Frames();
        Assert.False(destroyed.IsAlive());
    }

    [Fact]
    public void A_destroyer_with_a_set_delay_keeps_it_and_one_with_nothing_goes_at_its_first_frame()
    {
        using var app = new GameTestApp(dt: 0.25);
        // The set delay of 0.5 s wins over the 2 s of particles, so the object goes on the second
        // frame.
        var timed = MakeEffect<DestroyBehaviour>(2f, d => d.delay = 0.5f);
        var bare = new GameObject("Bare");
        bare.AddComponent<DestroyBehaviour>();

        app.Frames();
        Assert.False(bare.IsAlive());
        Assert.True(timed.IsAlive());
        app.Frames();
        Assert.False(timed.IsAlive());
    }

    [Fact]
    public void MaterialBehaviour_colours_its_material_when_it_has_one()
    {
        using var app = new GameTestApp();
        var go = new GameObject("Painted");
        var paint = go.AddComponent<MaterialBehaviour>();
        // No material is assigned yet; this call must pass without throwing.
        paint.Set(Color.Black);
        paint.material = new Material("Body", Color.White);
        paint.defaultColor = Color.Gray;

        paint.Set(Color.Black);

        Assert.Equal(Color.Black, paint.material.Color);
        // Painting changes the material only; the stored default colour stays as it was set.
        Assert.Equal(Color.Gray, paint.GetDefaultColor());
    }
}
