/*
 * Checks the finish screen: its score count-up, the play screen it hides, the next-stage button
 * and delayed opening. Screens are opened through the static ON methods and looked up again after
 * a frame has run, since the opening takes effect in the frame loop. Delayed calls go through
 * Defer, which the tests also ask whether a call is still waiting.
 */
using Sniper.Engine;

namespace Sniper.Tests.Screens;

public sealed class FinishScreenTests
{
    /// <summary>
    /// The shown number is score * sin(progress * 90 degrees), cut to a whole number: at 0.5 that
    /// is 1234 * 0.7071 = 872.6, shown as 872. Progress above 1 counts as 1.
    /// </summary>
    [Theory]
    [InlineData(1234, 0.5f, "872")]
    [InlineData(1234, 0.999f, "1,233")]
    [InlineData(1234, 1f, "1,234")]
    [InlineData(1234, 1.3f, "1,234")]
    [InlineData(0, 0.2f, "0")]
    [InlineData(-2000, 1f, "-2,000")]
    public void Count_up_follows_a_sine_ease_and_ends_on_the_exact_score(int score, float progress, string expected) =>
        Assert.Equal(expected, ViewFinish.CountText(score, progress));

    [Fact]
    public void Finish_screen_waits_half_a_second_then_counts_up_to_the_grouped_score()
    {
        using var s = new ScreenFixture();
        s.AddStage(1234);
        s.App.Frames(1);
        ViewClear.ON(0);
        s.App.Frames(1);
        var finish = ViewFinish.Get()!;
        Assert.Equal(1234, FinishRoulette.Get()!.score);
        // A marker text: as long as it stands, the count-up has not written to the label. 0.45
        // seconds is still inside the wait.
        finish.m_score!.Text = "untouched";
        s.Seconds(0.45f);
        Assert.Equal("untouched", finish.m_score.Text);
        while (finish.countProgress < 0.5f)
        {
            s.App.Frames(1);
        }
        // Compared at whatever progress the loop stopped on, because a frame need not land on
        // exactly one half.
        Assert.Equal(ViewFinish.CountText(1234, finish.countProgress), finish.m_score.Text);
        s.Seconds(1.1f);
        Assert.Equal("1,234", finish.m_score.Text);
    }

    [Fact]
    public void Finish_screen_hides_the_play_screen()
    {
        using var s = new ScreenFixture();
        var listener = ScreenHud.Build(s.CanvasObject);
        GameUtil.Show(listener.m_play_screen);
        s.App.Frames(1);
        ViewFinish.ON(0);
        s.App.Frames(2);
        Assert.False(listener.m_play_screen!.ActiveSelf);
    }

    [Fact]
    public void Next_stage_button_moves_on_after_a_short_delay_and_locks_the_claim()
    {
        using var s = new ScreenFixture();
        s.AddStage(100);
        s.App.Frames(1);
        ViewClear.ON(0);
        s.App.Frames(2);
        var finish = ViewFinish.Get()!;
        var next = ScreenFixture.Find<ButtonNextStage>()!;
        var claim = ScreenFixture.Find<FinishRouletteButton>()!;
        Assert.True(next.OnPress());
        // The accepted press locks both buttons, so neither a claim nor a second press can follow
        // while the move is pending.
        Assert.False(claim.OnPress());
        Assert.False(next.OnPress());
        Assert.False(finish.Enabled);
        Assert.True(Defer.Is(finish.funcNextStage, null, null));
        s.Seconds(0.4f);
        Assert.False(Defer.Is(finish.funcNextStage, null, null));
        s.Seconds(1.5f);
        // Moving on without a claim pays out no gold.
        Assert.Equal(0, ScreenFixture.Gold);
    }

    [Fact]
    public void Finish_on_with_a_delay_queues_each_and_the_first_opening_cancels_the_rest()
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        ViewFinish.ON(0.2f);
        ViewFinish.ON(0.2f);
        s.Seconds(0.5f);
        Assert.Single(GameObject.FindAll<ViewFinish>());
        // Both calls were due at 0.2 seconds. One screen and an empty queue show that the first
        // opening removed the other call.
        Assert.False(Defer.Is(ViewFinish.OpenDeferred, null, null));
        ViewFinish.ON(0);
        s.App.Frames(1);
        Assert.Single(GameObject.FindAll<ViewFinish>());
    }
}
