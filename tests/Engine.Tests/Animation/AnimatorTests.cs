/*
 * Checks the animator frame by frame against a small state machine. For each test the constructor
 * builds a figure with one child, Body, and gives its animator the controller made by
 * Controller(). A test then sets a parameter or calls Play, runs frames of 0.01 s through the test
 * app, and reads the current state, its normalized time or the pose of the body. The last test
 * looks at a curve alone.
 */
using System.Numerics;
using Sniper.Engine;
using static Sniper.Engine.TransformClip;

namespace Sniper.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the app is there when the first
    /// GameObject is made.
    /// </summary>
    private readonly TestApp test = new(dt: 0.01);
    private readonly Animator animator;
    private readonly Transform body;

    public AnimatorTests()
    {
        var figure = new GameObject("Figure");
        body = new GameObject("Body").Transform;
        body.SetParent(figure.Transform, keepWorldPose: false);
        body.LocalPosition = new Vector3(0, 1, 0);
        animator = figure.AddComponent<Animator>();
        animator.Controller = Controller();
    }

    public void Dispose() => test.Dispose();

    // Idle loops; Shoot runs 0.3 s and goes back to Idle; the Walk bool switches Idle and Walk; the Death trigger
    // tips the body forward onto the ground over 0.5 s from any state, and it stays down.
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("Figure");
        c.AddState("Idle", 1, loop: true).AddTransition("Walk", AnimatorCondition.IsTrue("Walk"));
        c.AddState("Walk", 1, loop: true).AddTransition("Idle", AnimatorCondition.IsFalse("Walk"));
        c.AddState("Shoot", 0.3f).Next = "Idle";
        var fall = new TransformClip("Fall")
            .Rotation("Body", Key(0, 0, 0, 0), Key(0.5f, 90, 0, 0))
            .Position("Body", Key(0, 0, 1, 0), Key(0.5f, 0, 0.2f, 0));
        // The length passed is 0: normalized time 1 falls on the clip's last key at 0.5 s. With no
        // Next and no transition of its own, the state counts on past 1 and holds the last pose.
        c.AddState("Death", 0, clip: fall);
        c.AddAnyStateTransition("Death", AnimatorCondition.Trigger("Death"));
        return c;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void Death_trigger_changes_state_on_the_next_update_and_the_fall_ends_lying_down()
    {
        test.Frames(5);
        Assert.True(animator.IsInState("Idle"));

        animator.SetTrigger("Death");
        Assert.True(animator.IsInState("Idle"));
        test.Frames(1);
        Assert.True(animator.IsInState("Death"));

        // 25 frames are 0.25 s, half of the fall, so the body has turned 45 of 90 degrees. One
        // frame more or less would turn it by 1.8 degrees and shift Up by about 0.03, far past the
        // tolerance of 1e-3.
        test.Frames(25);
        AssertNear(Vector3.Normalize(new Vector3(0, 1, 1)), body.Up);

        test.Frames(40);
        var state = animator.GetCurrentState();
        Assert.Equal("Death", state.Name);
        Assert.True(state.NormalizedTime >= 1);
        AssertNear(new Vector3(0, 0, 1), body.Up);
        AssertNear(new Vector3(0, 0.2f, 0), body.LocalPosition);

        // The trigger was used up, and a new one does not restart the fall.
        animator.SetTrigger("Death");
        test.Frames(1);
        Assert.True(animator.GetCurrentState().NormalizedTime > state.NormalizedTime);
    }

    /// <summary>
    /// At speed 1 the 0.3 s of Shoot take 30 frames, at speed 2 they take 15; one frame of room on
    /// either side absorbs float rounding. Idle then starts from zero and has had two frames at
    /// most, which is 0.04 at speed 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 29, 31)]
    [InlineData(2f, 14, 16)]
    public void Exit_time_moves_on_to_the_next_state_at_the_state_length_over_speed(float speed, int stillShooting, int backToIdle)
    {
        animator.Speed = speed;
        animator.Play("Shoot");
        Assert.True(animator.IsInState("Shoot"));

        test.Frames(stillShooting);
        Assert.True(animator.IsInState("Shoot"));
        test.Frames(backToIdle - stillShooting);
        Assert.True(animator.IsInState("Idle"));
        Assert.InRange(animator.GetCurrentState().NormalizedTime, 0, 0.05f);
    }

    [Fact]
    public void Bool_parameters_switch_states_both_ways()
    {
        test.Frames(1);
        animator.SetBool("Walk", true);
        test.Frames(1);
        Assert.True(animator.IsInState("Walk"));
        animator.SetBool("Walk", false);
        test.Frames(1);
        Assert.True(animator.IsInState("Idle"));
    }

    [Fact]
    public void Play_takes_effect_at_once_with_its_pose_and_an_unknown_state_changes_nothing()
    {
        animator.Play("Death", 1);
        Assert.Equal("Death", animator.GetCurrentState().Name);
        AssertNear(new Vector3(0, 0.2f, 0), body.LocalPosition);

        animator.Play("Dance");
        Assert.True(animator.IsInState("Death"));
        Assert.Contains(test.LogLines, l => l.Contains("Dance"));
    }

    /// <summary>
    /// Idle is 1 s long, so its normalized time equals the seconds played, and both cases stand at
    /// 0.1 after 10 frames. At scale 0 the scaled animator stays there, while the unscaled one adds
    /// 40 frames of 0.01 s and gets to 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0.1f)]
    [InlineData(true, 0.5f)]
    public void Time_scale_zero_holds_a_scaled_animator_but_not_an_unscaled_one(bool unscaled, float expected)
    {
        test.Frames(10);
        animator.UnscaledTime = unscaled;
        Time.Scale = 0;

        test.Frames(40);

        Assert.Equal(expected, animator.GetCurrentState().NormalizedTime, 2);
    }

    [Fact]
    public void A_template_may_add_the_animator_before_the_children_its_clip_drives()
    {
        var template = new Template("Figure", () =>
        {
            var root = new GameObject("Figure");
            var built = root.AddComponent<Animator>();
            built.Controller = Controller();
            // Body does not exist yet when the clip starts, so its path has to be resolved later,
            // without a log line about a target that is not below the animator.
            built.Play("Death", 1);
            new GameObject("Body").Transform.SetParent(root.Transform, keepWorldPose: false);
            return root;
        });

        var figure = EngineObject.Instantiate(template)!;

        AssertNear(new Vector3(0, 0.2f, 0), figure.Transform.Find("Body")!.LocalPosition);
        Assert.DoesNotContain(test.LogLines, l => l.Contains("not below it"));
    }

    [Fact]
    public void Keys_at_the_same_time_keep_their_given_order_so_a_curve_can_jump()
    {
        // Enough keys that the sort leaves insertion order behind; each time has a pair, the jump from 2k to 2k + 1.
        var keys = Enumerable.Range(0, 64).Select(i => new Keyframe3(i / 2, new Vector3(i, 0, 0))).ToArray();
        var curve = new TransformCurve("", TransformProperty.Position, keys);
        Assert.Equal(keys, curve.Keys);
        // Time k + 0.5 lies halfway between the second key at k, worth 2k + 1, and the first at k
        // + 1, worth 2k + 2; for k = 0 that gives 1.5. The last pair sits at time 31, so k stops
        // at 30.
        for (var k = 0; k < 31; k++)
        {
            Assert.Equal(2 * k + 1.5f, curve.Evaluate(k + 0.5f).X, 4);
        }
    }
}
