/*
 * Checks that KeyOrder.ByTime sorts an array in place and stably: keys are lettered in the given
 * order, so times 1, 0, 1, 0 for a to d must come out as bdac.
 */
namespace Sniper.Engine.Tests.Animation;

public sealed class KeyOrderTests
{
    [Theory]
    [InlineData(new[] { 0f, 1f, 2f }, "abc")]
    [InlineData(new[] { 2f, 1f, 0f }, "cba")]
    [InlineData(new[] { 1f, 0f, 1f, 0f }, "bdac")]
    [InlineData(new[] { 0.5f }, "a")]
    [InlineData(new float[0], "")]
    public void Keys_go_in_time_order_and_keys_at_one_time_keep_the_given_order(float[] times, string expected)
    {
        var keys = times.Select((t, i) => (Time: t, Name: (char)('a' + i))).ToArray();
        KeyOrder.ByTime<(float Time, char Name)>(keys, static k => k.Time);
        Assert.Equal(expected, new string(keys.Select(k => k.Name).ToArray()));
    }
}
