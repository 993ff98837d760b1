using Velmora.Standard;

namespace Sniper.Tests.Flow;

public sealed class RateAppPromptTests
{
    [Theory]
    [InlineData(false, false, false, 1, 3, true)]
    [InlineData(true, false, false, 1, 3, false)]
    [InlineData(false, true, false, 1, 3, false)]
    [InlineData(false, false, true, 1, 3, false)]
    [InlineData(false, false, false, 0, 3, false)]
    [InlineData(false, false, false, 1, 2, false)]
    public void The_rating_is_asked_for_after_the_first_day_a_few_stages_in_once_a_day_and_never_once_rated(
        bool firstAccess, bool rated, bool askedToday, int days, int stages, bool asks)
    {
        using var test = new GameTestApp();
        AccessManager.FirstAccess = firstAccess;
        AccessManager.RateApp = rated;
        AccessManager.TodayRateApp = askedToday;
        AccessManager.AccessDayNum = days;

        Assert.Equal(asks, RateAppPrompt.ShouldAsk(stages));
    }
}
