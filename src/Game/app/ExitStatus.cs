namespace Sniper;

/// <summary>The process exit statuses, each with one meaning; <see cref="Lines"/> lists them for the help and the README.</summary>
public static class ExitStatus
{
    /// <summary>The run ended as asked.</summary>
    public const int Ok = 0;

    /// <summary>Something went wrong inside the game (a fault of ours, reported in one line).</summary>
    public const int InternalError = 1;

    /// <summary>A window was wanted and none can be opened: no display, or the native window library is missing or broken.</summary>
    public const int NoDisplay = 2;

    /// <summary>The command line was refused: an unknown option, a bad value, options that cannot go together, a script that cannot be read.</summary>
    public const int BadCommandLine = 3;

    /// <summary>The autoplayer stopped before clearing the stages it was asked to.</summary>
    public const int AutoplayShortfall = 4;

    /// <summary>Another instance is using the same preferences file.</summary>
    public const int AnotherInstance = 5;

    /// <summary>The screenshot asked for could not be written.</summary>
    public const int ScreenshotFailed = 6;

    /// <summary>Added to a signal's number when SIGINT, SIGTERM or SIGHUP ended the run (after the normal quit).</summary>
    public const int SignalBase = 128;

    /// <summary>The statuses as help lines.</summary>
    public static readonly string[] Lines =
    {
        "0    the run ended as asked",
        "1    internal error",
        "2    no window can be opened (no display, or the native raylib library is missing or broken)",
        "3    bad command line (unknown option, bad value, options that cannot go together, unreadable --script)",
        "4    --autoplay stopped short of its stages",
        "5    another instance is using the same preferences file",
        "6    the --screenshot could not be written",
        "128+N  ended by signal N (SIGHUP 129, SIGINT 130, SIGTERM 143) after the normal quit and final save once the game has started",
    };
}
