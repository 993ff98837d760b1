/*
 * Checks when the clear, failed and finish screens open, that clear and failed shut each other
 * out, and how closing works. An opening takes a delay and waits in a queue, so a screen can be
 * pending without existing: Get returns only a live screen, while Is can be asked to count a
 * pending one too. The tests therefore step frames or seconds between a call and its check, and
 * often ask twice to show that the second request adds nothing.
 */
using Sniper.Engine;

namespace Sniper.Tests.Screens;

public sealed class ResultScreenTests
{
    [Fact]
    public void Clear_opens_the_clear_screen_one_second_later_once()
    {
        using var s = new ScreenFixture();
        var stage = s.AddStage();
        s.App.Frames(2);
        stage.Clear(1);
        var cleared = s.Time;
        s.Seconds(0.5f);
        // A second clear halfway through must neither queue another screen nor push back the
        // first, which is still timed from the first call.
        stage.Clear(1);
        Assert.False(ViewClear.Is(false));
        Assert.True(ViewClear.Is(true));
        s.Seconds(0.45f);
        Assert.Null(ViewClear.Get());
        float? opened = null;
        // Steps one frame at a time to catch the moment of opening; the two-second limit ends the
        // loop when nothing opens, and the null check then fails.
        while (opened is null && s.Time < cleared + 2)
        {
            s.App.Frames(1);
            if (ViewClear.Get() is not null)
            {
                opened = s.Time;
            }
        }
        Assert.NotNull(opened);
        // The queue counts the delay down after running what is due, so the opening lands within two frames of 1 s.
        Assert.InRange(opened.Value - cleared, 1.0f, 1.0f + 2.5f / 60);
        // Runs well past 1.5 s, when a screen queued by the second clear would have appeared.
        s.Seconds(1.5f);
        Assert.Single(GameObject.FindAll<ViewClear>());
    }

    /// <summary>
    /// With a delay of 1 the first screen is only queued when the other is asked for at once, so a
    /// pending opening must already keep the other out.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 1f)]
    [InlineData(false, 0f)]
    [InlineData(false, 1f)]
    public void Clear_and_failed_screens_never_open_together(bool failedFirst, float firstDelay)
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        if (failedFirst)
        {
            ViewFailed.ON(firstDelay);
            ViewClear.ON(0);
        }
        else
        {
            ViewClear.ON(firstDelay);
            ViewFailed.ON(0);
        }
        s.Seconds(1.5f);
        // Asked again with the winner on screen, to show that an open screen blocks the other just
        // as a queued one does.
        ViewClear.ON(0);
        ViewFailed.ON(0);
        s.App.Frames(2);
        Assert.Equal(failedFirst, ViewFailed.Get() is not null);
        Assert.Equal(!failedFirst, ViewClear.Get() is not null);
        Assert.Single(GameObject.FindAll<ViewBehaviour>(), v => v is ViewClear or ViewFailed);
    }

    [Theory]
    [InlineData(true, "off")]
    [InlineData(true, "destroy")]
    [InlineData(false, "off")]
    [InlineData(false, "destroy")]
    public void A_queued_opening_counts_when_asked_always_for_the_failed_screen_and_closing_the_screen_drops_it(bool failed, string close)
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        Action<float> on = failed ? ViewFailed.ON : ViewClear.ON;
        Func<bool, bool> isUp = failed ? ViewFailed.Is : ViewClear.Is;
        Action off = failed ? ViewFailed.OFF : ViewClear.OFF;
        Func<ViewBehaviour?> live = failed ? ViewFailed.Get : ViewClear.Get;

        on(5);
        // With false the clear screen reports only a live screen, while the failed screen reports
        // a queued one as well.
        Assert.Equal(failed, isUp(false));
        Assert.True(isUp(true));
        off();
        Assert.False(isUp(true));

        on(0);
        s.App.Frames(1);
        // Queues another opening while the screen is up, so closing or destroying the live screen
        // has to drop the pending one too; the later wait outlasts its delay of 1 s.
        on(1);
        if (close == "off")
        {
            off();
        }
        else
        {
            EngineObject.Destroy(live()!.GameObject);
        }
        s.App.Frames(1);
        Assert.False(isUp(true));
        s.Seconds(1.5f);
        Assert.Null(live());
    }

    [Fact]
    public void Missing_screen_resources_open_nothing_and_close_nothing()
    {
        using var s = new ScreenFixture(templates: false);
        s.App.Frames(1);
        ViewClear.ON(0);
        ViewFailed.ON(0);
        ViewFinish.ON(0);
        ViewClear.OFF();
        ViewFailed.OFF();
        ViewFinish.OFF();
        s.App.Frames(2);
        Assert.Null(ViewClear.Get());
        Assert.Null(ViewFailed.Get());
        Assert.Null(ViewFinish.Get());
    }

    [Fact]
    public void Restart_closes_the_failed_screen_and_acts_once()
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        ViewFailed.ON(0);
        s.App.Frames(1);
        var button = ScreenFixture.Find<ButtonRestart>()!;
        Assert.True(button.OnPress());
        // The button still exists because no frame has run since the first press, so it has to
        // refuse the second one itself.
        Assert.False(button.OnPress());
        s.App.Frames(1);
        Assert.Null(ViewFailed.Get());
    }

    [Fact]
    public void Screens_trace_their_opening_and_closing_by_name()
    {
        var lines = ScreenFixture.TraceOf(() =>
        {
            using var s = new ScreenFixture();
            s.App.Frames(1);
            ViewClear.ON(0);
            s.App.Frames(1);
            ViewClear.OFF();
            s.App.Frames(1);
        });
        Assert.Contains(lines, l => l.Contains("\"screen-opened\"") && l.Contains("\"Clear\""));
        // The test never asks for the finish screen; opening the clear screen brings this trace
        // line with it.
        Assert.Contains(lines, l => l.Contains("\"screen-opened\"") && l.Contains("\"Finish\""));
        Assert.Contains(lines, l => l.Contains("\"screen-closed\"") && l.Contains("\"Clear\""));
    }
}
