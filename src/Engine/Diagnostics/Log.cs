using System.Globalization;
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

    /// <summary>Longest part of a quoted value a line shows.</summary>
    public const int QuoteLength = 100;

    /// <summary>
    /// A stored or received value as a log line quotes it: in double quotes, cut after <see cref="QuoteLength"/>
    /// characters with the full length said, and with control characters (CR, LF, NUL, ESC and the rest) shown as
    /// escapes, so one value can neither flood the log nor split a line or drive the terminal.
    /// </summary>
    public static string Quote(string? value)
    {
        if (value is null)
        {
            return "none";
        }
        var sb = new StringBuilder(Math.Min(value.Length, QuoteLength) + 32).Append('"');
        var cut = AppendEscaped(sb, value, QuoteLength);
        sb.Append('"');
        if (cut)
        {
            sb.Append("… (").Append(value.Length.ToString(CultureInfo.InvariantCulture)).Append(" characters)");
        }
        return sb.ToString();
    }

    /// <summary>A text for one log line: control characters escaped as <see cref="Quote"/> does, cut after <paramref name="max"/> characters.</summary>
    public static string Escape(string text, int max)
    {
        var sb = new StringBuilder(Math.Min(text.Length, max) + 4);
        if (AppendEscaped(sb, text, max))
        {
            sb.Append('…');
        }
        return sb.ToString();
    }

    private static bool AppendEscaped(StringBuilder sb, string value, int max)
    {
        var cut = Math.Min(value.Length, max);
        if (cut < value.Length && cut > 0 && char.IsHighSurrogate(value[cut - 1]))
        {
            cut--;
        }
        foreach (var c in value.AsSpan(0, cut))
        {
            switch (c)
            {
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\0':
                    sb.Append("\\0");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                case '\u001b':
                    sb.Append("\\e");
                    break;
                case < ' ' or '\u007f' or (>= '\u0080' and <= '\u009f') or '\u2028' or '\u2029':
                    sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    sb.Append(c);
                    break;
            }
        }
        return cut < value.Length;
    }

    private static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            lock (Gate)
            {
                writer ??= new StreamWriter(StandardErrorStream.Open(), new UTF8Encoding(false)) { AutoFlush = true };
                try
                {
                    writer.WriteLine(level switch
                    {
                        LogLevel.Warning => "[warn] " + message,
                        LogLevel.Error => "[error] " + message,
                        _ => "[info] " + message,
                    });
                }
                catch (IOException)
                {
                    // A closed or full error stream cannot be told about itself; the run goes on without its log.
                }
            }
        }
        Listener?.Invoke(level, message);
    }
}
