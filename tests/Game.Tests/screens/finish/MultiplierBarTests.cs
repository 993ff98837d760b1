/*
 * Checks the multiplier bar of the finish card: the payout arithmetic, which section a position
 * belongs to, how the pin moves and is drawn, and what a claim pays. The arithmetic tests call
 * static functions directly, while the others open a card on a ScreenFixture and read the bar
 * through FinishRoulette.Get. To test a fixed spot, a test first disables the pin and then moves
 * it, since the swing would otherwise overwrite the position.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Screens;

public sealed class MultiplierBarTests
{
    /// <summary>
    /// The fraction is dropped, so 1.5 × 5 = 7.5 pays 7. A product beyond the integer range stops
    /// at int.MaxValue and does not wrap.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 200, 300)]
    [InlineData(3f, 200, 600)]
    [InlineData(2f, 1234, 2468)]
    [InlineData(1.5f, 5, 7)]
    [InlineData(5f, int.MaxValue, int.MaxValue)]
    public void Payout_is_the_truncated_product(float multiplier, int score, int expected) =>
        Assert.Equal(expected, FinishRoulette.Payout(multiplier, score));

    [Fact]
    public void Sections_own_their_left_edge_and_the_first_found_wins()
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        ViewFinish.ON(0);
        s.App.Frames(1);
        var bar = FinishRoulette.Get()!;
        var width = FinishLayout.SectionWidth;
        // The bar is centred on 0, so its left edge is minus half of the total width.
        var left = -width * FinishLayout.Multipliers.Length / 2;
        Assert.Same(bar.sections[0], bar.SectionAt(left));
        // A shared edge belongs to the section on its right. The bar's own right edge therefore
        // belongs to none and gives null.
        Assert.Same(bar.sections[1], bar.SectionAt(left + width));
        Assert.Same(bar.sections[2], bar.SectionAt(0));
        Assert.Null(bar.SectionAt(-left));
        Assert.Equal(FinishLayout.Multipliers.Length, bar.sections.Count);
        Assert.Equal("x5", bar.sections[2].label!.Text);
    }

    [Fact]
    public void The_card_is_drawn_with_every_multiplier_in_the_frame_it_opens_in()
    {
        // The card opens from a deferred call at the end of a frame and is drawn before its sections' first frame.
        using var s = new ScreenFixture();
        s.App.Frames(1);
        ViewFinish.ON(0);
        // No frame runs between opening and reading, so the captions must already be set when ON
        // returns.
        var bar = FinishRoulette.Get()!;
        Assert.Equal(FinishLayout.Multipliers.Select(FinishRouletteSection.Caption), bar.sections.Select(section => section.label!.Text));
    }

    [Theory]
    [InlineData(-400)]
    [InlineData(-240)]
    [InlineData(-160)]
    [InlineData(0)]
    [InlineData(80)]
    [InlineData(399)]
    public void The_pin_never_covers_a_multiplier_wherever_it_stands(float x)
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        ViewFinish.ON(0);
        s.App.Frames(1);
        var bar = FinishRoulette.Get()!;
        bar.pin!.Enabled = false;
        // Only the horizontal position changes; the pin's own height is what keeps it clear of the
        // captions.
        bar.pin.Transform!.AnchoredPosition = new Vector2(x, bar.pin.Transform.AnchoredPosition.Y);
        s.App.Frames(1);
        var parts = bar.pin.GameObject.GetComponentsInChildren<Image>().Select(i => ScreenBoxes.Of(i.GameObject)).ToList();
        Assert.NotEmpty(parts);
        foreach (var section in bar.sections)
        {
            // The measured text box is used, not the label's rectangle, so the pin may enter empty
            // space around a caption. Touching edges do not count as covering.
            var text = ScreenBoxes.Text(section.label!);
            Assert.All(parts, p => Assert.False(ScreenBoxes.Overlap(p, text), $"the pin at {x} covers \"{section.label!.Text}\""));
        }
    }

    [Fact]
    public void Pin_swings_across_the_bar_on_the_game_clock()
    {
        // The position is the sine of the first two arguments' product, times half the third:
        // sin(π/4 × 2) × 400 = 400, and sin(3π/2) × 400 = -400.
        Assert.Equal(0, FinishRoulettePin.SwingX(0, 2, 800));
        Assert.Equal(400, FinishRoulettePin.SwingX(MathF.PI / 4, 2, 800), 3);
        Assert.Equal(-400, FinishRoulettePin.SwingX(3 * MathF.PI / 2, 1, 800), 3);
    }

    [Fact]
    public void Claim_pays_the_section_under_the_pin_once_and_moves_on_two_seconds_later()
    {
        using var s = new ScreenFixture();
        s.AddStage(1234);
        s.App.Frames(1);
        ViewClear.ON(0);
        // 0.3 s is inside the half-second wait before the count-up, so the label still stands for
        // a score of 0 while the claim must use 1234.
        s.Seconds(0.3f);
        var bar = FinishRoulette.Get()!;
        var finish = ViewFinish.Get()!;
        var claim = ScreenFixture.Find<FinishRouletteButton>()!;
        // The expected amount is taken from the pin's position before the click, with no frame in
        // between that could move it.
        var expected = FinishRoulette.Payout(bar.SectionAt(bar.pin!.GetPosition().X)!.fValue, 1234);

        // Before the count-up the card shows a score of 0, and the amount for it; the claim pays the whole score.
        Assert.Equal("0", bar.m_value!.Text);
        claim.OnClick();
        Assert.Equal(GameUtil.FormatThousands(expected), bar.m_value.Text);
        // A second click must change nothing; the gold checks below would show a double payment.
        claim.OnClick();
        Assert.Equal("1,234", finish.m_score!.Text);
        Assert.False(claim.OnPress());
        Assert.False(bar.Enabled);
        Assert.False(bar.pin.Enabled);
        Assert.False(finish.Enabled);
        // At 1.9 s the gold is in and the next stage is still queued; at 2.1 s the queued call is
        // gone and the gold is unchanged.
        s.Seconds(1.9f);
        Assert.Equal(expected, ScreenFixture.Gold);
        Assert.True(Defer.Is(finish.funcNextStage, null, null));
        s.Seconds(0.2f);
        Assert.False(Defer.Is(finish.funcNextStage, null, null));
        Assert.Equal(expected, ScreenFixture.Gold);
    }

    [Fact]
    public void Claim_before_the_pin_entered_any_section_pays_by_the_first_section()
    {
        using var s = new ScreenFixture();
        s.AddStage(100);
        s.App.Frames(1);
        ViewFinish.ON(0);
        var bar = FinishRoulette.Get()!;
        bar.pin!.Enabled = false;
        // The pin is moved far off the bar before the card's first frame, so no section was ever
        // entered. The claim falls back to the first one, which pays 100 × 2 = 200.
        bar.pin.Transform!.AnchoredPosition = new Vector2(5000, 0);
        Assert.Null(bar.currentSection);
        Assert.True(ScreenFixture.Find<FinishRouletteButton>()!.OnPress());
        s.Seconds(2.5f);
        Assert.Equal(200, ScreenFixture.Gold);
        Assert.Equal("200", bar.m_value!.Text);
    }

    [Fact]
    public void Claim_without_a_finish_screen_does_nothing()
    {
        using var s = new ScreenFixture();
        s.App.Frames(1);
        var button = new GameObject("Claim", ui: true);
        button.Transform.SetParent(s.CanvasObject.Transform, keepWorldPose: false);
        var claim = button.AddComponent<FinishRouletteButton>();
        // The refused press leaves the button enabled, so it is not used up by a press that had no
        // card to act on.
        Assert.False(claim.OnPress());
        Assert.True(claim.Enabled);
    }
}
