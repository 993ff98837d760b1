/*
 * Checks how CTime blends the global Time.Scale for named requesters and restores it when they
 * withdraw. ON records a name with a target and a duration, the following frames move the scale,
 * and OFF or Reset leads back to 1. Time.Scale is static, so each test works inside its own
 * GameTestApp. Default frames last a sixtieth of a second, so 30 of them complete a half-second
 * blend.
 */
using Sniper.Engine;

namespace Sniper.Tests.Flow;

public sealed class TimeBlendTests
{
    /// <summary>
    /// The caller owns the returned app and must dispose it.
    /// </summary>
    private static (GameTestApp Test, CTime Time) Start(int frames = 2)
    {
        var test = new GameTestApp();
        var time = test.CreateRoot(typeof(CMessageQueue), typeof(CTime)).Time!;
        test.Frames(frames);
        return (test, time);
    }

    /// <summary>
    /// Halfway through, the eased fraction is 0.3827, not 0.5: 1 + (0.2 - 1) * 0.3827 = 0.6939. The
    /// rows starting at 0 show that a stopped game clock does not stall the blend.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.2f, 15, 0.6939f)]
    [InlineData(1f, 0.2f, 30, 0.2f)]
    [InlineData(0f, 1f, 15, 0.3827f)]
    [InlineData(0f, 1f, 30, 1f)]
    [InlineData(1f, 0f, 30, 0f)]
    public void Blend_follows_the_eased_curve_in_real_time(float from, float to, int frames, float expected)
    {
        var (test, time) = Start();
        using (test)
        {
            Time.Scale = from;
            time.ON("a", to, 0.5f);
            test.Frames(frames);

            Assert.Equal(expected, Time.Scale, 3);
            Assert.Equal(frames < 30, time.IsBlending);
        }
    }

    [Fact]
    public void A_duration_of_0_applies_at_once()
    {
        var (test, time) = Start();
        using (test)
        {
            time.ON("a", 0.3f, 0);
            Assert.Equal(0.3f, Time.Scale);
            Assert.False(time.IsBlending);
            time.OFF("a");
            Assert.Equal(1f, Time.Scale);
        }
    }

    [Fact]
    public void Real_time_is_capped_at_a_thirtieth_of_a_second_a_frame()
    {
        using var test = new GameTestApp(dt: 0.25);
        var time = test.CreateRoot(typeof(CMessageQueue), typeof(CTime)).Time!;
        test.Frames(2);
        time.ON("a", 0.2f, 1);
        test.Frames(15);

        // Fifteen frames capped at 1/30 s make 0.5 s, half of the one-second blend. Uncapped they
        // would make 3.75 s and the scale would already be 0.2.
        Assert.Equal(0.6939f, Time.Scale, 3);
    }

    [Fact]
    public void A_request_before_the_first_frame_is_kept()
    {
        using var test = new GameTestApp();
        var time = test.CreateRoot(typeof(CMessageQueue), typeof(CTime)).Time!;
        time.ON("a", 0.2f, 0.5f);
        test.Frames(40);

        Assert.Equal(0.2f, Time.Scale, 4);
    }

    [Fact]
    public void Reset_stops_a_running_blend()
    {
        var (test, time) = Start();
        using (test)
        {
            time.ON("a", 0.2f, 0.5f);
            test.Frames(10);
            time.Reset();
            test.Frames(30);

            Assert.Equal(1f, Time.Scale);
            Assert.False(time.IsBlending);
            Assert.False(time.Enabled);
        }
    }

    [Fact]
    public void The_scale_holds_until_every_requester_has_withdrawn()
    {
        var (test, time) = Start();
        using (test)
        {
            time.ON("a", 0.5f, 0.25f);
            // A repeated request under a name already held is ignored, so the target stays 0.5.
            time.ON("a", 0.1f, 0.25f);
            test.Frames(20);
            Assert.Equal(0.5f, Time.Scale, 4);

            time.ON("b", 0.2f, 0.25f);
            test.Frames(20);
            time.OFF("a");
            // A null name withdraws nothing, so the request of "b" survives.
            time.funcOFF(null, null);
            test.Frames(20);
            Assert.Equal(0.2f, Time.Scale, 4);

            time.funcOFF("b", null);
            test.Frames(20);
            Assert.Equal(1f, Time.Scale, 4);
            Assert.False(time.Enabled);
        }
    }
}
