namespace Sniper.Tests.EndToEnd;

/// <summary>A test that opens a real window: skipped, with the reason, when no display can be had.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute(params string[] programs)
    {
        Skip = WindowRun.WhyNoDisplay;
        foreach (var program in programs)
        {
            if (Skip is null && !WindowRun.OnPath(program))
            {
                Skip = $"window test skipped: {program} is not installed";
            }
        }
    }
}
