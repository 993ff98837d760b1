using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

/// <summary>A test that opens a window in this process: skipped, with the reason, where this process has no display.</summary>
public sealed class WindowHereFactAttribute : FactAttribute
{
    public WindowHereFactAttribute()
    {
        if (!DisplayProbe.HasDisplay(out var reason))
        {
            Skip = $"window test skipped: {reason} (run the tests under xvfb-run -a)";
        }
    }
}
