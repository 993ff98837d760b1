/*
 * Checks the extension helpers for routines, delayed actions, shared waits, switching objects on
 * and off, rect anchors and layers. The routine tests pass a Slot on a small Host behaviour by
 * reference, and the helpers keep the running routine there so that the next start can stop it.
 * Time moves only through test.Frames, so a delay is a number of frames times dt. The order of the
 * entries in Host.Steps shows what ran and when.
 */
using System.Collections;
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class ExtensionRoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Steps = new();
        /// <summary>
        /// A field and not a property, because the helpers take it by ref and replace what it
        /// holds.
        /// </summary>
        public Routine? Slot;

        /// <summary>
        /// Adds its name before the first yield, so a start leaves one entry at once and each later
        /// frame adds one more.
        /// </summary>
        public IEnumerator Counting(string name)
        {
            while (true)
            {
                Steps.Add(name);
                yield return null;
            }
        }
    }

    [Fact]
    public void A_second_start_on_the_same_variable_stops_the_first_and_stopping_an_empty_one_is_harmless()
    {
        using var test = new GameTestApp();
        var host = new GameObject("host").AddComponent<Host>();
        host.SafeStopCoroutine(ref host.Slot);
        Assert.Null(host.Slot);

        host.SafeStartCoroutine(ref host.Slot, host.Counting("a"));
        // Kept aside because the next start overwrites the slot, and the test still has to see
        // that this routine ended.
        var first = host.Slot;
        host.SafeStartCoroutine(ref host.Slot, host.Counting("b"));
        test.Frames(3);

        Assert.True(first!.IsDone);
        // "a" ran once at its start; "b" ran once at its own start and once in each of the three
        // frames, which makes four.
        Assert.Equal(new[] { "a", "b", "b", "b", "b" }, host.Steps);
        host.SafeStopCoroutine(ref host.Slot);
        Assert.Null(host.Slot);
    }

    [Fact]
    public void A_replaced_delayed_action_never_runs()
    {
        using var test = new GameTestApp(dt: 0.1);
        var host = new GameObject("host").AddComponent<Host>();
        host.SafeDelayExecute(ref host.Slot, 0.5f, () => host.Steps.Add("first"), false);
        // Two frames of 0.1 s leave the first action 0.3 s short of its delay when it is replaced.
        // The ten frames after that are long enough for both delays, so a surviving first action
        // would show up.
        test.Frames(2);
        host.SafeDelayExecute(ref host.Slot, 0.5f, () => host.Steps.Add("second"), true);
        test.Frames(10);

        Assert.Equal(new[] { "second" }, host.Steps);
    }

    [Fact]
    public void Waits_are_shared_per_duration_and_clock()
    {
        // Assert.Same compares references, so equal durations on one clock have to give the very
        // same object and not just an equal one.
        Assert.Same(TimeExtensions.WaitGameSeconds(0.5f), TimeExtensions.WaitGameSeconds(0.5f));
        Assert.NotSame(TimeExtensions.WaitGameSeconds(0.5f), TimeExtensions.WaitRealSeconds(0.5f));
        Assert.NotSame(TimeExtensions.WaitGameSeconds(0.5f), TimeExtensions.WaitGameSeconds(0.25f));
        Assert.True(TimeExtensions.WaitRealSeconds(0.5f).RealTime);
    }

    [Fact]
    public void A_condition_that_already_holds_runs_at_once_and_one_that_never_holds_times_out()
    {
        using var test = new GameTestApp(dt: 0.1);
        var host = new GameObject("host").AddComponent<Host>();
        // The condition holds already, so the action runs inside the call, before any frame has
        // passed.
        host.SafeExecute(() => host.Steps.Add("now"), () => true, null, 1);
        Assert.Equal(new[] { "now" }, host.Steps);

        var ready = false;
        // A limit of 0 does not mean an immediate timeout: this one is still waiting after 0.3 s
        // and runs once ready turns true.
        host.SafeExecute(() => host.Steps.Add("later"), () => ready, () => host.Steps.Add("timeout"), 0);
        host.SafeExecute(() => host.Steps.Add("never"), () => false, () => host.Steps.Add("gave up"), 1);
        test.Frames(3);
        Assert.Equal(new[] { "now" }, host.Steps);
        ready = true;
        test.Frames(2);
        Assert.Equal(new[] { "now", "later" }, host.Steps);
        // Brings the total to 15 frames, or 1.5 s, past the 1 s limit of the condition that never
        // holds. At the check before it, only 0.5 s had passed.
        test.Frames(10);

        Assert.Equal(new[] { "now", "later", "gave up" }, host.Steps);
    }

    [Fact]
    public void HandleActive_without_delay_switches_at_once_and_with_one_later()
    {
        using var test = new GameTestApp(dt: 0.1);
        var host = new GameObject("host").AddComponent<Host>();
        var target = new GameObject("target");
        // With no delay there is nothing to wait for, so the call switches the object itself and
        // returns null instead of a routine.
        Assert.Null(host.HandleActive(target, false, 0, false));
        Assert.False(target.ActiveSelf);

        host.HandleActive(target, true, 0.3f, false);
        Assert.False(target.ActiveSelf);
        // Five frames are 0.5 s, comfortably more than the 0.3 s delay.
        test.Frames(5);
        Assert.True(target.ActiveSelf);
    }

    [Fact]
    public void Anchors_edges_and_the_full_screen_stretch()
    {
        using var test = new GameTestApp();
        var parent = new GameObject("parent", ui: true);
        var rt = (RectTransform)new GameObject("rt", ui: true).Transform;
        rt.SetParent(parent.Transform);
        rt.SetAnchor(HorizontalAnchor.Stretch, VerticalAnchor.Top, true);
        Assert.Equal(new Vector2(0, 1), rt.AnchorMin);
        Assert.Equal(new Vector2(1, 1), rt.AnchorMax);
        Assert.Equal(new Vector2(0.5f, 1), rt.Pivot);
        Assert.Equal(0, rt.OffsetMin.X);
        Assert.Equal(0, rt.OffsetMax.X);

        // The four setters take insets that count inwards, so left and bottom go into OffsetMin as
        // they are, while right and top go into OffsetMax negated: 20 becomes -20. Each returns
        // the rect, which allows the chain.
        rt.Right(20).Top(5).Left(3).Bottom(4);
        Assert.Equal(new Vector2(3, 4), rt.OffsetMin);
        Assert.Equal(new Vector2(-20, -5), rt.OffsetMax);

        // Scaled on purpose, to show that SetFullScreen resets the scale as well as the offsets.
        rt.LocalScale = new Vector3(2, 2, 2);
        rt.SetFullScreen();
        Assert.Equal(Vector2.Zero, rt.OffsetMin);
        Assert.Equal(Vector2.Zero, rt.OffsetMax);
        Assert.Equal(Vector3.One, rt.LocalScale);
        Assert.Equal(parent.GetComponent<RectTransform>()!.Size, rt.Size);
    }

    [Fact]
    public void SetLayer_reaches_inactive_children_only_when_asked()
    {
        using var test = new GameTestApp();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // The child is inactive before either call, so its layer shows what the flag does: with
        // false it stays at 0, with true it follows the parent to 6.
        child.SetActive(false);
        parent.SetLayer(5, false);
        Assert.Equal(0, child.Layer);
        parent.SetLayer(6, true);
        Assert.Equal(6, parent.Layer);
        Assert.Equal(6, child.Layer);
    }
}
