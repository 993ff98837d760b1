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
            var seen = new Color(pill.R * pill.A + ground.R * (1 - pill.A), pill.G * pill.A + ground.G * (1 - pill.A), pill.B * pill.A + ground.B * (1 - pill.A));
            var contrast = Legibility.Contrast(listener.m_score.Color, seen);
            Assert.True(contrast >= 4.5, $"the score over {ground} has a contrast of {contrast:0.0}");
        }
    }
}
