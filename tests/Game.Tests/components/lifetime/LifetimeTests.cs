/*
 * Checks when an EnableBehaviour applies its setting to its object, and that it removes itself
 * afterwards. The moment chosen in OnStart decides whether this happens during Instantiate, in the
 * first frames or not at all. Both ways of building a switch set their fields inside a template,
 * before Instantiate returns. The last test covers the answer and the log line of
 * TriggerBehaviour.
 */
using Sniper.Engine;

namespace Sniper.Tests.Components;

public sealed class LifetimeTests
{
    [Theory]
    [InlineData(EnableMoment.NOTHING)]
    [InlineData(EnableMoment.AWAKE)]
    public void An_awake_switch_hides_its_object_at_creation_and_leaves_nothing_behind(EnableMoment moment)
    {
        using var app = new GameTestApp();
        var built = EngineObject.Instantiate(new Template("Switch", () =>
        {
            var o = new GameObject("Switched");
            var e = o.AddComponent<EnableBehaviour>();
            e.OnStart = moment;
            // This is the state to give the object, not the component's own enabled flag, which is
            // reached by casting to Behaviour.
            e.Enabled = false;
            return o;
        }))!;
        // Checked before any frame runs, so the switch must act within Instantiate; NOTHING
        // behaves just like AWAKE here.
        Assert.False(built.ActiveSelf);

        app.Frames();

        Assert.Null(built.GetComponent<EnableBehaviour>());
    }

    /// <summary>
    /// Leaves the switch's own Enabled at its default, which hides the object; componentEnabled
    /// sets the flag of the base class instead.
    /// </summary>
    private static EnableBehaviour Switch(EnableMoment moment, bool componentEnabled = true)
    {
        EnableBehaviour? made = null;
        EngineObject.Instantiate(new Template("Switch", () =>
        {
            var o = new GameObject("Switched");
            made = o.AddComponent<EnableBehaviour>();
            made.OnStart = moment;
            ((Behaviour)made).Enabled = componentEnabled;
            return o;
        }));
        return made!;
    }

    [Theory]
    [InlineData(EnableMoment.START, true)]
    [InlineData(EnableMoment.UPDATE, true)]
    [InlineData(EnableMoment.ENABLE, false)]
    public void Later_moments_act_in_the_first_frame_or_never(EnableMoment moment, bool acts)
    {
        using var app = new GameTestApp();
        var sw = Switch(moment);
        var go = sw.GameObject;

        app.Frames(2);

        // A switch that acts hides its object and destroys itself; one set to ENABLE leaves the
        // object visible, stays alive and ends up disabled.
        Assert.Equal(!acts, go.ActiveSelf);
        Assert.Equal(!acts, sw.IsAlive());
        if (!acts)
        {
            Assert.False(((Behaviour)sw).Enabled);
        }
    }

    [Fact]
    public void An_update_switch_disabled_in_the_scene_never_acts_and_a_cancelled_one_is_gone()
    {
        using var app = new GameTestApp();
        var idle = Switch(EnableMoment.UPDATE, componentEnabled: false);
        var cancelled = Switch(EnableMoment.UPDATE);
        // Cancelled before the first frame, so the component goes away without touching the
        // object's active state.
        cancelled.Cancel();

        app.Frames(3);

        Assert.True(idle.GameObject.ActiveSelf);
        Assert.True(cancelled.GameObject.ActiveSelf);
        Assert.False(cancelled.IsAlive());
    }

    [Fact]
    public void OnTrigger_answers_false_for_none_and_logs_a_real_one()
    {
        using var app = new GameTestApp();
        var trigger = new GameObject("Gate").AddComponent<TriggerBehaviour>();

        Assert.False(trigger.OnTrigger(null));
        Assert.Empty(app.LogLines);
        Assert.True(trigger.OnTrigger(new GameObject("Visitor").Transform));
        Assert.True(app.Logged("Visitor"));
    }
}
