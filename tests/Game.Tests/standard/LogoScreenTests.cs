/*
 * Checks that the logo's wait runs on real time, with the game clock stopped, and that the first
 * logo stays the Instance.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Flow;

public sealed class LogoScreenTests
{
    [Fact]
    public void The_logo_waits_real_time_and_a_second_logo_switches_itself_off()
    {
        using var test = new GameTestApp();
        var logo = new GameObject("Logo").AddComponent<LogoScreen>();
        var second = new GameObject("Logo2").AddComponent<LogoScreen>();
        logo.showTime = 0.5f;
        var ran = 0;
        logo.DeactivateAction = () => ran++;
        Time.Scale = 0;

        // The 0.5 s must outlast 25 frames but end within 35: at 60 a second, about 0.42 s and
        // 0.58 s.
        test.Frames(25);
        Assert.True(LogoScreen.Active);
        test.Frames(10);

        Assert.False(logo.GameObject.ActiveSelf);
        Assert.False(LogoScreen.Active);
        Assert.Equal(1, ran);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Same(logo, LogoScreen.Instance);
        Time.Scale = 1;
    }
}
