using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

/// <summary>A test that opens a window inside the test process: it needs a display there (CI runs the tests under xvfb-run).</summary>
public sealed class InProcessDisplayFactAttribute : FactAttribute
{
    public InProcessDisplayFactAttribute()
    {
        if (!DisplayProbe.HasDisplay(out var reason))
        {
            Skip = $"in-process window test skipped: {reason}";
        }
    }
}
