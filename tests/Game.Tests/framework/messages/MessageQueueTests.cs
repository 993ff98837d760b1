/*
 * Checks the delayed-call queue: when a posted handler runs, in what order, and how posts are
 * found, cancelled and cleared. Tests post through the static Defer or straight to the root's
 * CMessageQueue, then step frames of a fixed length; handlers note their names in calls. A record
 * first spends its delay, then its skipped frames, and runs in a later late update than the one
 * that used up the last of them. A record with neither runs in the first late update after
 * posting. Started must come first, since without a root Defer drops requests.
 */
using System.Globalization;
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class MessageQueueTests
{
    private readonly List<string> calls = new();

    /// <summary>
    /// Each call makes a handler unequal to earlier ones, even for the same name. To cancel or look
    /// up a post, keep the delegate in a variable.
    /// </summary>
    private MessageHandler Recorder(string name) => (w, l) => calls.Add(name);

    private static (GameTestApp Test, CMessageQueue Queue) Started(double dt = 1.0 / 60)
    {
        var test = new GameTestApp(dt: dt);
        var root = test.CreateRoot();
        // One frame passes before anything is posted, so frame counts in the tests start after the
        // root is up. Callers own the app and must dispose it.
        test.Frames(1);
        return (test, root.MessageQueue!);
    }

    [Fact]
    public void A_delay_counts_down_in_game_time_and_runs_at_the_late_update_that_finds_it_run_out()
    {
        var (test, queue) = Started(dt: 0.25);
        using var _ = test;
        var record = Defer.Post(Recorder("a"), 1f, 0)!;
        var readings = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            test.Frames(1);
            readings.Add(record.delay);
        }
        // The late update that brings the delay to 0 does not run the handler; the fifth one finds
        // it at 0 and does. Quarters are exact in binary, so the floats can be compared without
        // tolerance.
        Assert.Equal(new[] { 0.75f, 0.5f, 0.25f, 0f }, readings);
        Assert.Empty(calls);
        test.Frames(1);
        Assert.Equal(new[] { "a" }, calls);
        Assert.Empty(queue.Messages);
    }

    [Fact]
    public void A_skip_of_one_runs_on_the_next_frame_and_a_skip_counts_only_after_the_delay()
    {
        var (test, queue) = Started(dt: 0.25);
        using var _ = test;
        // No skip is given here, and the handler waits one frame, the same as a skip of one.
        queue.Skip(Recorder("skip"), 0f);
        Defer.Skip(Recorder("delayed skip"), null, null, 0.5f, 1);
        test.Frames(1);
        Assert.Empty(calls);
        test.Frames(1);
        Assert.Equal(new[] { "skip" }, calls);
        test.Frames(1);
        Assert.Equal(new[] { "skip", "delayed skip" }, calls);
    }

    /// <summary>
    /// The late update that ends the delay also takes the first skip. With 0.5 s and 3 skips, frame
    /// 2 ends the delay and leaves 2, frames 3 and 4 use those, and frame 5 runs it. Without a
    /// delay, 3 skips go in frames 1 to 3 and it runs in frame 4.
    /// </summary>
    [Theory]
    [InlineData(0f, 3, 4)]
    [InlineData(0.5f, 1, 3)]
    [InlineData(0.5f, 3, 5)]
    [InlineData(1f, 2, 6)]
    public void A_skip_starts_counting_in_the_late_update_in_which_the_delay_runs_out(float delay, int skip, int runsInFrame)
    {
        var (test, _) = Started(dt: 0.25);
        using var __ = test;
        Defer.Post(Recorder("waited"), delay, skip);
        var frame = 0;
        // The limit of 20 frames turns a handler that never runs into a failed assertion instead
        // of an endless loop.
        while (calls.Count == 0 && frame < 20)
        {
            test.Frames(1);
            frame++;
        }
        Assert.Equal(runsInFrame, frame);
    }

    [Fact]
    public void Every_due_record_runs_even_behind_one_that_waits()
    {
        var (test, queue) = Started();
        using var _ = test;
        Defer.Post(Recorder("late"), 5f, 0);
        Defer.Post(Recorder("now"), 0f, 0);
        test.Frames(1);
        Assert.Equal(new[] { "now" }, calls);
        Assert.Single(queue.Messages);
    }

    [Fact]
    public void Records_run_by_delay_and_equal_keys_keep_their_posting_order()
    {
        var (test, _) = Started(dt: 0.25);
        using var __ = test;
        Defer.Post(Recorder("2"), 2f, 0);
        Defer.Post(Recorder("1"), 1f, 0);
        // a, b and c share one delay but are posted around "half", so an insertion that disturbed
        // equal keys would show in the order.
        Defer.Post(Recorder("a"), 1.5f, 0);
        Defer.Post(Recorder("b"), 1.5f, 0);
        Defer.Post(Recorder("half"), 0.5f, 0);
        Defer.Post(Recorder("c"), 1.5f, 0);
        test.Frames(12);
        Assert.Equal(new[] { "half", "1", "a", "b", "c", "2" }, calls);
    }

    [Fact]
    public void Cancel_and_Is_compare_arguments_by_identity_and_treat_none_as_any()
    {
        var (test, queue) = Started();
        using var _ = test;
        MessageHandler h = Recorder("h");
        MessageHandler g = Recorder("g");
        // Two boxes of the same number are equal by value but are different objects, which tells
        // identity from equality below.
        object five = 5;
        object otherFive = 5;
        queue.ON(h, five, null, 1f, 0);
        queue.ON(h, otherFive, null, 1f, 0);
        queue.ON(g, five, null, 1f, 0);

        Assert.True(Defer.Is(h, null, null));
        Assert.True(Defer.Is(h, five, null));
        Assert.False(Defer.Is(h, new object(), null));
        // A null argument matches anything, but a null handler matches nothing here; the queue's
        // own two-argument Is looks by arguments alone.
        Assert.False(Defer.Is(null, five, null));
        Assert.True(queue.Is(five, null));
        Assert.False(queue.Is(five, new object()));

        Defer.Cancel(h, five, null);
        Assert.Equal(2, queue.Messages.Count);
        Assert.Same(otherFive, queue.Messages[0].wParam);
        Defer.Cancel(h, null, null);
        Assert.Single(queue.Messages);
        Assert.Equal(g, queue.Messages[0].CallBack);
    }

    [Fact]
    public void Clear_from_inside_a_handler_empties_the_queue_and_stops_the_run()
    {
        var (test, queue) = Started();
        using var _ = test;
        // "after" is due in the same late update as this handler, so it stays silent only if the
        // run stops once the queue is emptied.
        Defer.Post((w, l) => Defer.Clear(), 0f, 0);
        Defer.Post(Recorder("after"), 0f, 0);
        Defer.Post(Recorder("later"), 3f, 0);
        test.Frames(2);
        Assert.Empty(calls);
        Assert.Empty(queue.Messages);
        Assert.True(test.Logged("Clear"));
    }

    [Fact]
    public void An_unscaled_record_counts_real_time_at_most_a_thirtieth_of_a_second_a_frame()
    {
        var (test, _) = Started(dt: 0.1);
        using var __ = test;
        // Stopping game time holds the scaled record at 0.5 while the unscaled one counts on. A
        // frame is 0.1 s but counts as 1/30 s, so 0.5 s takes about 15 frames plus one to run,
        // within the 17 stepped.
        Time.Scale = 0;
        var unscaled = Defer.PostUnscaled(new CompletionCallback(Recorder("real"), null, null), 0.5f, 0)!;
        var scaled = Defer.Post(Recorder("game"), 0.5f, 0)!;
        test.Frames(1);
        Assert.Equal(0.5f - 1f / 30, unscaled.delay, 5);
        Assert.Equal(0.5f, scaled.delay);
        test.Frames(16);
        Assert.Equal(new[] { "real" }, calls);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_frame_goes_on()
    {
        var (test, queue) = Started(dt: 0.25);
        using var _ = test;
        Defer.Post((w, l) => throw new InvalidOperationException("boom"), 0f, 0);
        Defer.Post(Recorder("next"), 0f, 0);
        var delayed = Defer.Post(Recorder("delayed"), 1f, 0)!;
        // The failed record is gone as well: one message is left, and the second frame does not
        // throw it again or repeat "next".
        test.Frames(1);
        Assert.Equal(new[] { "next" }, calls);
        Assert.Equal(0.75f, delayed.delay);
        Assert.Single(queue.Messages);
        Assert.True(test.Logged("boom"));
        test.Frames(1);
        Assert.Equal(new[] { "next" }, calls);
    }

    [Fact]
    public void A_running_record_has_left_the_queue_and_a_handler_can_cancel_a_due_record_behind_it()
    {
        var (test, queue) = Started();
        using var __ = test;
        MessageHandler victim = Recorder("cancelled");
        // Declared before it is assigned because the lambda refers to itself; it reads the
        // variable when it runs, by which time it is set.
        MessageHandler? self = null;
        self = (w, l) =>
        {
            calls.Add(queue.Is(self, null, null) ? "still queued" : "left");
            Defer.Cancel(victim, null, null);
        };
        Defer.Post(self, 0f, 0);
        Defer.Post(victim, 0f, 0);
        Defer.Post(Recorder("next"), 0f, 0);
        test.Frames(1);
        Assert.Equal(new[] { "left", "next" }, calls);
        Assert.Empty(queue.Messages);
    }

    [Fact]
    public void A_due_record_posted_by_a_handler_runs_in_the_same_late_update()
    {
        var (test, _) = Started();
        using var __ = test;
        // The run looks at the queue again after a handler, so a new due post joins the same late
        // update. To put work off to the next frame, post it with a skip of one.
        Defer.Post((w, l) => Defer.Post(Recorder("chained"), 0f, 0), 0f, 0);
        test.Frames(1);
        Assert.Equal(new[] { "chained" }, calls);
    }

    [Fact]
    public void Without_a_root_or_a_handler_a_request_is_dropped()
    {
        using var test = new GameTestApp();
        Assert.Null(Defer.Post(Recorder("x"), 0f, 0));
        Assert.Null(Defer.Post(new CompletionCallback(Recorder("x"), null, null)));
        Assert.False(Defer.Is(Recorder("x"), null, null));
        var root = test.CreateRoot();
        // The cast picks the overload that takes a handler. Dropped requests give null, so callers
        // that keep the returned record must allow for it.
        Assert.Null(Defer.Post((MessageHandler?)null, 0f, 0));
        Assert.Null(root.MessageQueue!.Skip(null, 0f));
        test.Frames(3);
        Assert.Empty(calls);
        Assert.Empty(root.MessageQueue.Messages);
    }

    [Fact]
    public void A_completion_record_posts_its_action_and_arguments()
    {
        var (test, queue) = Started();
        using var _ = test;
        object w = "w";
        object? seen = null;
        queue.ON(new CompletionCallback((a, b) => seen = a, w, null), 0f);
        queue.ON((CompletionCallback?)null, 0f);
        test.Frames(1);
        Assert.Same(w, seen);
    }

    // Posts are "name delay skip"; the run is "name@frame" in the order the handlers ran, frames counted from 1.
    [Theory]
    [InlineData("wait 1 0|skip 0 2", "skip@3 wait@5")]
    [InlineData("a 0.5 1|b 0.25 0|c 0 2", "b@2 c@3 a@3")]
    [InlineData("bad NaN 0|next 0 0|later 0.25 0", "bad@1 next@1 later@2")]
    [InlineData("x 0.5 0|y 0.5 0|z 0 1|w 0.5 0", "z@2 x@3 y@3 w@3")]
    public void Records_run_when_their_delay_and_skips_are_spent_in_the_order_they_fell_due(string posts, string expected)
    {
        var (test, queue) = Started(dt: 0.25);
        using var _ = test;
        var frame = 0;
        foreach (var post in posts.Split('|'))
        {
            var f = post.Split(' ');
            var name = f[0];
            var delay = float.Parse(f[1], CultureInfo.InvariantCulture);
            var skip = int.Parse(f[2], CultureInfo.InvariantCulture);
            // The handler reads frame when it runs, not when it is posted, so it reports the frame
            // the loop has reached.
            queue.ON(null, null, delay, (w, l) => calls.Add($"{name}@{frame}"), skip);
        }
        for (frame = 1; frame <= 8; frame++)
        {
            test.Frames(1);
        }
        // In the second row a and c both run in frame 3, c first although posted later, because
        // its delay ran out sooner. In the third row a delay of NaN counts as already spent, so
        // "bad" neither sticks in the queue nor holds up the others.
        Assert.Equal(expected, string.Join(' ', calls));
        Assert.Empty(queue.Messages);
    }
}
