using System.Globalization;
using System.Text;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A fault of ours that reached the top: one line for the player, naming what failed and a file with the details
/// (the exception with its stack) for whoever fixes it, so the terminal never gets the runtime's dump.
/// </summary>
public static class InternalError
{
    private static int reported;

    /// <summary>Routes exceptions no code caught, on any thread, to <see cref="Report"/> and ends the process with status 1.</summary>
    public static void CatchUnhandled() => AppDomain.CurrentDomain.UnhandledException += (_, e) =>
    {
        if (e.ExceptionObject is Exception exception)
        {
            Report(exception);
        }
        Environment.Exit(ExitStatus.InternalError);
    };

    /// <summary>Writes the one line (once per process) and the details file; returns the exit status.</summary>
    public static int Report(Exception exception)
    {
        if (Interlocked.Exchange(ref reported, 1) != 0)
        {
            return ExitStatus.InternalError;
        }
        var what = $"{exception.GetType().Name}: {exception.Message}";
        var details = WriteDetails(exception, out var why);
        var where = details is not null ? $"details in {details}" : $"the details could not be written: {why}";
        Console.Error.WriteLine($"sniper: internal error: {Log.Escape(what, 300)} ({where})");
        return ExitStatus.InternalError;
    }

    /// <summary>The details file: a new file of its own in the temporary folder (never one that is there already, nor a link).</summary>
    private static string? WriteDetails(Exception exception, out string why)
    {
        why = "";
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Path.GetTempPath(), $"sniper-internal-error-{stamp}-{Environment.ProcessId}-{Guid.NewGuid():N}.txt");
        try
        {
            // CreateNew refuses whatever is at the path already, a link included.
            using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            file.Write(Encoding.UTF8.GetBytes($"sniper {stamp} pid {Environment.ProcessId}\n{exception}\n"));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = e.Message;
            return null;
        }
    }
}
