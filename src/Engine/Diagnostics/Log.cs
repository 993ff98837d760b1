using System.Text;

namespace Sniper.Engine;

/// <summary>Severity of a log line.</summary>
public enum LogLevel
{
    /// <summary>Something worth knowing that needs no action.</summary>
    Info,

    /// <summary>Something went wrong and a default took its place.</summary>
    Warning,

    /// <summary>Something failed and was skipped.</summary>
    Error,
}

/// <summary>The engine's log: UTF-8 lines on standard error, with an optional listener for tests and tools.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static TextWriter? writer;

    /// <summary>Called for every line after it is written; tests use it to assert on log output.</summary>
    public static event Action<LogLevel, string>? Listener;

    /// <summary>When false, lines go only to listeners (benchmarks silence the console this way).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warn(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes an exception with its stack, prefixed by where it happened.</summary>
    public static void Exception(Exception exception, string where) =>
        Write(LogLevel.Error, $"{where}: {exception}");

    private static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            lock (Gate)
            {
                writer ??= new StreamWriter(Console.OpenStandardError(), new UTF8Encoding(false)) { AutoFlush = true };
                writer.WriteLine(level switch
                {
                    LogLevel.Warning => "[warn] " + message,
                    LogLevel.Error => "[error] " + message,
                    _ => "[info] " + message,
                });
            }
        }
        Listener?.Invoke(level, message);
    }
}
