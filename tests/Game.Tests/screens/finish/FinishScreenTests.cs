/*
 * Drives the finish card on the headless ScreenFixture and checks its count-up, payout label,
 * opening, locking and skip button. A test usually adds a stage, runs one frame so that the stage
 * is live, then opens the card through ViewFinish.ON or ViewClear.ON. It then steps the fixed
 * clock with Frames or Seconds and reads component fields and label text between steps. Deferred
 * work runs only while frames run, so the number of frames before an assertion is part of what is
 * being tested.
 */
using Sniper.Engine;

namespace Sniper.Tests.Screens;

public sealed class FinishScreenTests
{
    /// <summary>
    /// The text is the score times sin(progress × π/2), truncated toward zero: 1234 × 0.7071 =
    /// 872.6 gives "872", and 0.999 still gives "1,233". Progress above 1 is clamped; without that,
    /// 1.3 would fall back to about 1,099.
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
        // No time step is passed, so a frame is 1/60 s and 0.45 s is 27 frames, just short of the
        // half-second wait.
        using var s = new ScreenFixture();
        s.AddStage(1234);
        s.App.Frames(1);
        ViewClear.ON(0);
        s.App.Frames(1);
        var finish = ViewFinish.Get()!;
        Assert.Equal(1234, FinishRoulette.Get()!.score);
        // A marker no count-up could produce shows whether the card wrote to the label at all,
        // even a "0".
        finish.m_score!.Text = "untouched";
        s.Seconds(0.45f);
        Assert.Equal("untouched", finish.m_score.Text);
        // Stepping until the card's own progress passes one half keeps the check independent of
        // the exact frame; the expected text is computed from that same progress.
        while (finish.countProgress < 0.5f)
        {
            s.App.Frames(1);
        }
        Assert.Equal(ViewFinish.CountText(1234, finish.countProgress), finish.m_score.Text);
        s.Seconds(1.1f);
        Assert.Equal("1,234", finish.m_score.Text);
    }

    /// <summary>
    /// The first three cases park the pin on one section while the score changes, and the -1 cases
    /// change both. The last case removes the score label, so the amount has to come from the full
    /// score.
    /// </summary>
    [Theory]
    [InlineData(300, 0, true)]
    [InlineData(1234, 2, true)]
    [InlineData(99_999, 4, true)]
    [InlineData(1234, -1, true)]
    [InlineData(1234, -1, false)]
    public void The_amount_under_the_pin_agrees_with_the_shown_score_and_the_drawn_pin_at_every_frame(int score, int section, bool scoreLabel)
    {
        // Section -1: the pin swings fast over every boundary and the amount must follow the pin of the same frame.
        using var s = new ScreenFixture(r => r.RegisterTemplate(ViewFinish.ResourceName, () => Card(scoreLabel)));
        s.AddStage(score);
        s.App.Frames(1);
        ViewFinish.ON(0);
        var finish = ViewFinish.Get()!;
        var bar = FinishRoulette.Get()!;
        if (section >= 0)
        {
            // A disabled pin no longer swings, so the position set next holds for the whole run.
            bar.pin!.Enabled = false;
            bar.pin.Transform!.AnchoredPosition = new System.Numerics.Vector2(bar.sections[section].Transform!.AnchoredPosition.X + 1, 0);
        }
        else
        {
            bar.pin!.fSpeed = 4;
        }
        var seen = new HashSet<string>();
        var sectionsSeen = new HashSet<FinishRouletteSection>();
        for (var frame = 0; frame < 120; frame++)
        {
            s.App.Frames(1);
            // SectionAt gives null when the pin is over no section, and the bar then keeps to the
            // section it last entered.
            var under = bar.SectionAt(bar.pin.GetPosition().X) ?? bar.currentSection!;
            sectionsSeen.Add(under);
            // The shown score is read back from the label text, so the amount is compared with
            // what the player sees in that frame and not with an internal counter.
            var shown = scoreLabel
                ? int.Parse(finish.m_score!.Text, System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture)
                : score;
            Assert.Equal(GameUtil.FormatThousands(FinishRoulette.Payout(under.fValue, shown)), bar.m_value!.Text);
            seen.Add(shown.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // 120 frames are two seconds, long enough for the wait and the whole count-up, so the
        // label must have reached the full score.
        if (scoreLabel)
        {
            Assert.Equal(GameUtil.FormatThousands(score), finish.m_score!.Text);
            Assert.True(seen.Count > 10, "the score should count up through many values");
        }
        Assert.True(section >= 0 || sectionsSeen.Count >= 4, "the pin should cross several sections");

        // A card without a score label pays what it showed: the whole score times the section.
        var claimed = FinishRoulette.Payout(bar.ClaimSection()!.fValue, score);
        // The count-up is over, so the amount on display before the press already equals the one
        // the claim will pay.
        Assert.Equal(GameUtil.FormatThousands(claimed), bar.m_value!.Text);
        Assert.True(ScreenFixture.Find<FinishRouletteButton>()!.OnPress());
        // The gold is checked at 1.9 s, before the card moves on to the next stage two seconds
        // after a claim.
        s.Seconds(1.9f);
        Assert.Equal(claimed, ScreenFixture.Gold);
    }

    /// <summary>
    /// Builds the card through the normal layout. Without the score label, the object is hidden and
    /// the view's reference is cleared, so the view has nothing to write the score to.
    /// </summary>
    private static GameObject Card(bool scoreLabel)
    {
        var root = new GameObject(ViewFinish.ResourceName, ui: true);
        var view = FinishLayout.Build(root);
        if (!scoreLabel)
        {
            view.m_score!.GameObject.SetActive(false);
            view.m_score = null;
        }
        return root;
    }

    [Fact]
    public void Finish_screen_hides_the_play_screen()
    {
        using var s = new ScreenFixture();
        var listener = ScreenHud.Build(s.CanvasObject);
        // The play screen is shown first, so the final check proves that opening the card hid it.
        GameUtil.Show(listener.m_play_screen);
        s.App.Frames(1);
        ViewFinish.ON(0);
        s.App.Frames(2);
        Assert.False(listener.m_play_screen!.ActiveSelf);
    }

    [Fact]
    public void The_finish_card_grows_into_place_instead_of_appearing_at_full_size()
    {
        using var s = new ScreenFixture();
        s.AddStage(100);
        s.App.Frames(1);
        ViewFinish.ON(0);
        // Two frames in, the scale is still on its way up. Half a second later it must be exactly
        // 1, with no rounding left over from the animation.
        s.App.Frames(2);
        var card = ViewFinish.Get()!.GameObject.GetComponentInChildren<Velmora.Standard.UIScaleAnimation>()!.GameObject.Transform;
        Assert.InRange(card.LocalScale.X, 0.5f, 0.95f);
        s.Seconds(0.5f);
        Assert.Equal(1f, card.LocalScale.X);
    }

    [Fact]
    public void Skip_reads_as_a_live_button_until_the_screen_locks_and_then_greys()
    {
        using var s = new ScreenFixture();
        s.AddStage(100);
        s.App.Frames(1);
        ViewFinish.ON(0);
        s.App.Frames(2);
        var skip = ScreenFixture.Find<ButtonNextStage>()!.GameObject;
        var caption = Assert.Single(Legibility.Shown(skip), l => l.Text == "SKIP");
        Assert.True(caption.Contrast >= 4.5, $"SKIP has a contrast of {caption.Contrast:0.0}");
        var score = Assert.Single(Legibility.Shown(ViewFinish.Get()!.GameObject), l => l.Text == "SCORE");
        Assert.True(score.Contrast >= 4.5, $"SCORE has a contrast of {score.Contrast:0.0}");
        // A graphic without a material counts as not grey here, while after the lock a missing
        // material fails the check. No frame runs after Lock, so the grey must be applied within
        // the call.
        Assert.All(skip.GetComponentsInChildren<Graphic>(), g => Assert.False(g.Material?.Grayscale ?? false));

        ViewFinish.Get()!.Lock();
        Assert.All(skip.GetComponentsInChildren<Graphic>(), g => Assert.True(g.Material?.Grayscale ?? false));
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
        // The first accepted press locks both buttons, so the claim and a second skip are refused
        // and the next stage is queued only once.
        Assert.True(next.OnPress());
        Assert.False(claim.OnPress());
        Assert.False(next.OnPress());
        Assert.False(finish.Enabled);
        Assert.True(Defer.Is(finish.funcNextStage, null, null));
        // The queued step has run by 0.4 s. The longer wait after it shows that skipping pays no
        // gold, even late.
        s.Seconds(0.4f);
        Assert.False(Defer.Is(finish.funcNextStage, null, null));
        s.Seconds(1.5f);
        Assert.Equal(0, ScreenFixture.Gold);
    }

    [Fact]
    public void Finish_on_with_a_delay_queues_each_and_the_first_opening_cancels_the_rest()
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        // Both openings fall due together at 0.2 s. One card must result, and no OpenDeferred call
        // may stay queued to open another later.
        ViewFinish.ON(0.2f);
        ViewFinish.ON(0.2f);
        s.Seconds(0.5f);
        Assert.Single(GameObject.FindAll<ViewFinish>());
        Assert.False(Defer.Is(ViewFinish.OpenDeferred, null, null));
        // Opening again while a card is up must not add a second one.
        ViewFinish.ON(0);
        s.App.Frames(1);
        Assert.Single(GameObject.FindAll<ViewFinish>());
    }
}
