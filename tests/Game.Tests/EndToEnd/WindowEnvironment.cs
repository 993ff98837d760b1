namespace Sniper.Tests.EndToEnd;

/// <summary>What the environment says about window tests, read without opening a display.</summary>
public static class WindowEnvironment
{
    /// <summary>Set by CI (CI=true, or SNIPER_WINDOW_TESTS=required): there a window test may fail but never skip.</summary>
    public static bool Required =>
        Environment.GetEnvironmentVariable("SNIPER_WINDOW_TESTS") == "required" || IsSet(Environment.GetEnvironmentVariable("CI"));

    /// <summary>Null when the test should run; otherwise why it skips.</summary>
    public static string? SkipReason(bool inProcess, IEnumerable<string> programs)
    {
        if (Required)
        {
            return null;
        }
        if (programs.FirstOrDefault(p => !WindowRun.OnPath(p)) is { } missing)
        {
            return $"window test skipped: {missing} is not installed";
        }
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (inProcess && !hasDisplay)
        {
            return "window test skipped: DISPLAY is not set in the test process (run the tests under xvfb-run -a)";
        }
        if (!hasDisplay && !WindowRun.OnPath("xvfb-run"))
        {
            return "window test skipped: DISPLAY is not set and xvfb-run is not installed (apt-get install xvfb xauth)";
        }
        return null;
    }

    private static bool IsSet(string? flag) =>
        !string.IsNullOrEmpty(flag) && !flag.Equals("false", StringComparison.OrdinalIgnoreCase) && flag != "0";
}
