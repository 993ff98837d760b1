/*
 * Checks how pointer input becomes down, drag and up calls on touch receivers, and what the finger
 * records hold afterwards. A test queues input steps in a script, and a frame-start hook plays one
 * step per frame into the app's InputState; Run then steps frames until the script is empty. Some
 * tests skip the mouse path and call ProcBehaviour.ProcessTouch directly. TouchProbe receivers
 * write to a static list that the assertions compare as one joined string. That list, the input
 * gate and the finger table are static, so the constructor and Dispose reset them around each
 * test.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Flow;

public sealed class TouchDispatchTests : IDisposable
{
    private readonly GameTestApp test;
    private readonly Queue<Action<InputState>> script = new();

    public TouchDispatchTests()
    {
        InputGate.isEnabled = true;
        TouchProbe.Seen.Clear();
        test = new GameTestApp();
        test.App.AddFrameStartHook(() =>
        {
            // Taking one step per frame keeps a press and its release in different frames, so the
            // dispatcher can see both.
            if (script.Count > 0)
            {
                script.Dequeue()(test.App.Input);
            }
        });
        test.CreateRoot(typeof(CMessageQueue), typeof(ProcBehaviour));
    }

    public void Dispose()
    {
        test.Dispose();
        InputGate.isEnabled = true;
        // Drops the records so that no owner or held finger carries over into the next test.
        FingerTable.fingers = null;
    }

    /// <summary>
    /// Receivers are offered events in the order they were created, so the order of Probe calls is
    /// part of a test's setup.
    /// </summary>
    private TouchProbe Probe(string name, string accepts)
    {
        var probe = new GameObject(name).AddComponent<TouchProbe>();
        probe.Accepts = accepts;
        return probe;
    }

    private void Press(float x, float y, int button = 0) => script.Enqueue(i =>
    {
        i.SetPointer(new Vector2(x, y));
        i.SetButton(button, true);
    });

    private void Move(float x, float y) => script.Enqueue(i => i.SetPointer(new Vector2(x, y)));

    private void Release(float x, float y, int button = 0) => script.Enqueue(i =>
    {
        i.SetPointer(new Vector2(x, y));
        i.SetButton(button, false);
    });

    private void Run()
    {
        // The hook already plays steps during these two frames; the loop plays what is left, and
        // one more frame follows the last step.
        test.Frames(2);
        while (script.Count > 0)
        {
            test.Frames();
        }
        test.Frames();
    }

    /// <summary>
    /// An event stops at the first receiver that accepts its kind: d for down, m for drag, u for
    /// up. The owner is whoever accepted the down, but owning does not put a receiver first. In the
    /// last row B owns the touch, yet A is offered the drag first, accepts it, and B never hears
    /// it.
    /// </summary>
    [Theory]
    [InlineData("", "", "A down 10,20|B down 10,20|A drag 30,20 from 10,20|B drag 30,20 from 10,20|A up 30,20|B up 30,20", null)]
    [InlineData("dmu", "dmu", "A down 10,20|A drag 30,20 from 10,20|A up 30,20", "A")]
    [InlineData("", "d", "A down 10,20|B down 10,20|A drag 30,20 from 10,20|B drag 30,20 from 10,20|A up 30,20|B up 30,20", "B")]
    [InlineData("m", "du", "A down 10,20|B down 10,20|A drag 30,20 from 10,20|A up 30,20|B up 30,20", "B")]
    public void Events_are_offered_in_order_until_one_receiver_accepts(string a, string b, string expected, string? owner)
    {
        Probe("A", a);
        Probe("B", b);
        object? ownerAfterDown = null;
        Press(10, 20);
        // Read in a frame between press and move, because the release clears the owner.
        script.Enqueue(_ => ownerAfterDown = FingerTable.Find(0)!.owner);
        Move(30, 20);
        Release(30, 20);
        Run();

        Assert.Equal(expected, string.Join("|", TouchProbe.Seen));
        Assert.Equal(owner, (ownerAfterDown as TouchProbe)?.Name);
        var finger = FingerTable.Find(0)!;
        Assert.Null(finger.owner);
        Assert.False(finger.isDown);
        // The distance is that from 10,20 to 30,20; it and the down position outlive the release.
        Assert.Equal(20f, finger.distance);
        Assert.Equal(new Vector2(10, 20), finger.downPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_events_reach_receivers_while_input_is_off(bool touchReports)
    {
        Probe("A", "dmu");
        script.Enqueue(_ => InputGate.isEnabled = false);
        // Both ways in are tried, direct touch reports and the mouse, since the gate has to hold
        // for each. The record must stay untouched too, not just the receivers.
        if (touchReports)
        {
            script.Enqueue(_ =>
            {
                var proc = GameObject.FindFirst<ProcBehaviour>()!;
                proc.ProcessTouch(0, TouchPhase.Began, new Vector2(10, 20));
                proc.ProcessTouch(0, TouchPhase.Moved, new Vector2(30, 20));
                proc.ProcessTouch(0, TouchPhase.Ended, new Vector2(30, 20));
            });
        }
        else
        {
            Press(10, 20);
            Move(30, 20);
            Release(30, 20);
        }
        Run();

        Assert.Empty(TouchProbe.Seen);
        Assert.False(FingerTable.Find(0)!.isDown);
        Assert.Equal(Vector2.Zero, FingerTable.Find(0)!.rawPosition);
    }

    [Fact]
    public void A_release_that_was_never_reported_still_ends_the_touch()
    {
        Probe("A", "dmu");
        Press(10, 20);
        script.Enqueue(_ => InputGate.isEnabled = false);
        Release(10, 20);
        // An idle frame with the gate shut makes the release old news by the time input is on
        // again. The up must therefore come from a record still marked down while the button is
        // not.
        script.Enqueue(_ => { });
        script.Enqueue(_ => InputGate.isEnabled = true);
        Run();

        Assert.Equal("A down 10,20|A up 10,20", string.Join("|", TouchProbe.Seen));
        Assert.False(FingerTable.Find(0)!.isDown);
        Assert.Null(FingerTable.Find(0)!.owner);
    }

    [Fact]
    public void Mouse_buttons_use_their_own_finger_records()
    {
        var a = Probe("A", "dmu");
        Press(10, 20, button: 0);
        Press(50, 60, button: 1);
        // Neither button is released, so both owners are still set when checked; the button number
        // serves as the finger number.
        Run();

        Assert.Same(a, FingerTable.Find(0)!.owner);
        Assert.Same(a, FingerTable.Find(1)!.owner);
        Assert.Equal(new Vector2(50, 60), FingerTable.Find(1)!.downPosition);
        Assert.Equal(new Vector2(10, 20), FingerTable.Find(0)!.downPosition);
    }

    [Fact]
    public void A_receiver_destroyed_by_an_earlier_hook_is_skipped_and_the_rest_keep_their_order()
    {
        var a = Probe("A", "");
        var b = Probe("B", "d");
        var c = Probe("C", "d");
        // B dies while the down is still being offered and would have accepted it, so C gets the
        // event and the ownership only if the dead receiver is passed over.
        a.OnDown = _ => EngineObject.Destroy(b.GameObject);
        Press(10, 20);
        Run();

        Assert.Equal("A down 10,20|C down 10,20", string.Join("|", TouchProbe.Seen));
        Assert.Same(c, FingerTable.Find(0)!.owner);
        Assert.DoesNotContain(b, TouchBehaviour.GetList());
    }

    [Fact]
    public void A_receiver_added_by_a_hook_is_not_offered_that_event_and_disabled_ones_still_are()
    {
        var a = Probe("A", "");
        a.Enabled = false;
        a.OnDown = p =>
        {
            // A's hook runs on both presses; the check keeps a second "Late" from being made.
            // "Late" misses the first down, hears the up that follows, and accepts the second
            // down.
            if (GameObject.Find("Late") is null)
            {
                Probe("Late", "d");
            }
        };
        Press(10, 20);
        Release(10, 20);
        Press(10, 20);
        Run();

        Assert.Equal("A down 10,20|A up 10,20|Late up 10,20|A down 10,20|Late down 10,20", string.Join("|", TouchProbe.Seen));
    }

    [Fact]
    public void Touch_reports_drive_the_same_records()
    {
        Probe("A", "dmu");
        test.Frames(2);
        var proc = GameObject.FindFirst<ProcBehaviour>()!;
        proc.ProcessTouch(1, TouchPhase.Began, new Vector2(5, 5));
        // A move to the same place gives no drag, a stationary report changes nothing, finger 12
        // reaches no receiver, and the second Ended finds the finger already up. Only one down and
        // one up remain.
        proc.ProcessTouch(1, TouchPhase.Moved, new Vector2(5, 5));
        proc.ProcessTouch(1, TouchPhase.Stationary, new Vector2(9, 9));
        proc.ProcessTouch(12, TouchPhase.Began, new Vector2(9, 9));
        proc.ProcessTouch(1, TouchPhase.Ended, new Vector2(8, 5));
        proc.ProcessTouch(1, TouchPhase.Ended, new Vector2(8, 5));

        Assert.Equal("A down 5,5|A up 8,5", string.Join("|", TouchProbe.Seen));
        Assert.True(test.Logged("8, 5 (Sniper.PointerStateEx)"));
    }
}
