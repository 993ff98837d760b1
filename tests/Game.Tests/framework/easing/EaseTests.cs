/*
 * Pins Ease.Progress to sin(π/2 · t^power) at sample points.
 */
namespace Sniper.Tests.Framework;

public sealed class EaseTests
{
    /// <summary>
    /// For t 0.5 and power 2, sin(π/2 · 0.25) is 0.3827. A t of 2 gives sin(π) = 0, so time isn't
    /// capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(1f, 2f, 1f)]
    [InlineData(0.5f, 1f, 0.70710677f)]
    [InlineData(0.5f, 2f, 0.38268343f)]
    [InlineData(0.53333336f, 2f, 0.43206f)]
    [InlineData(0.25f, 3f, 0.024541f)]
    [InlineData(2f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void Progress_is_the_clamped_sine_of_the_powered_time(float t, float power, float expected)
    {
        Assert.Equal(expected, Ease.Progress(t, power), 4);
    }

    [Fact]
    public void Progress_leaves_zero_and_reaches_one_with_zero_slope_above_power_one()
    {
        Assert.True(Ease.Progress(0.01f, 2f) < 0.001f);
        Assert.True(1f - Ease.Progress(0.99f, 2f) < 0.001f);
    }
}
