/*
 * Checks the score pill of the stage HUD: hidden until points arrive, legible over light ground,
 * and hidden and blank again once another stage is added. Both tests build the HUD on a fixture
 * canvas and step a frame, then send points through the static InterfaceEventListener.Score and
 * read the pill and label of the listener that ScreenHud.Build returned.
 */
using Sniper.Engine;

namespace Sniper.Tests.Screens;

public sealed class ScreenHudTests
{
    [Fact]
    public void The_score_shows_on_its_dark_pill_once_there_is_one_and_reads_over_the_lightest_ground()
    {
        using var s = new ScreenFixture();
        var listener = ScreenHud.Build(s.CanvasObject);
        s.App.Frames(1);
        var back = listener.m_scoreBack!;
        Assert.False(back.ActiveSelf);

        InterfaceEventListener.Score(30);
        Assert.True(back.ActiveSelf);
        Assert.Equal("SCORE 30", listener.m_score!.Text);
        // The pill is see-through: what shows is the pill over what lies behind, at worst a white sky or floor.
        var pill = back.GetComponent<Image>()!.Color;
        foreach (var ground in new[] { Color.White, new Color(0.55f, 0.85f, 0.45f), new Color(0.75f, 0.88f, 1f) })
        {
            // Each channel is blended as the screen shows it. At a pill alpha of 0.6, for example,
            // a white ground would add 0.4 to every channel, so contrast is measured against the
            // mix and not the pill's own colour.
            var seen = new Color(pill.R * pill.A + ground.R * (1 - pill.A), pill.G * pill.A + ground.G * (1 - pill.A), pill.B * pill.A + ground.B * (1 - pill.A));
            var contrast = Legibility.Contrast(listener.m_score.Color, seen);
            Assert.True(contrast >= 4.5, $"the score over {ground} has a contrast of {contrast:0.0}");
        }
    }

    [Fact]
    public void The_next_stage_starts_with_no_score_left_from_the_last_one()
    {
        using var s = new ScreenFixture();
        var listener = ScreenHud.Build(s.CanvasObject);
        new GameObject("Screens").AddComponent<StageScreens>();
        s.App.Frames(1);
        InterfaceEventListener.Score(500);
        Assert.True(listener.m_scoreBack!.ActiveSelf);

        s.AddStage();
        s.App.Frames(2);

        Assert.False(listener.m_scoreBack.ActiveSelf);
        Assert.Equal("", listener.m_score!.Text);
    }
}
