using System.Text;
using System.Text.Json;

namespace Sniper.Engine;

/// <summary>One JSON object a line for each notable event, for tests and benchmarks; players never see it.</summary>
public static class Trace
{
    private static readonly object Gate = new();
    private static FileStream? stream;

    /// <summary>True when a trace file is open or a listener is attached.</summary>
    public static bool IsOn => stream is not null || Listener is not null;

    /// <summary>Called with each event line (without the newline); tests attach here.</summary>
    public static event Action<string>? Listener;

    /// <summary>Opens (truncates) a trace file.</summary>
    public static void Open(string path)
    {
        lock (Gate)
        {
            stream?.Dispose();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        }
    }

    /// <summary>Flushes and closes the trace file.</summary>
    public static void Close()
    {
        lock (Gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }

    /// <summary>
    /// Writes one event with its fields; "t" is the application's unscaled time. The fields are passed on the stack;
    /// a caller whose fields box numbers or build text tests <see cref="IsOn"/> first, so nothing is made while off.
    /// </summary>
    public static void Emit(string ev, params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        if (!IsOn)
        {
            return;
        }
        Write(ev, fields);
    }

    // Its own method, so that a run without a trace loads no JSON library where it names an event.
    private static void Write(string ev, ReadOnlySpan<(string Key, object? Value)> fields)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("t", Math.Round(Application.Current?.Time.UnscaledTotal ?? 0, 4));
            w.WriteString("ev", ev);
            foreach (var (key, value) in fields)
            {
                w.WritePropertyName(key);
                WriteValue(w, value);
            }
            w.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.ToArray());
        lock (Gate)
        {
            if (stream is not null)
            {
                Write(Encoding.UTF8.GetBytes(line + "\n"));
            }
        }
        Listener?.Invoke(line);
    }

    // A trace is for tests and tools: a disk that fills up or a file that cannot take the line ends the trace, never the run.
    private static void Write(byte[] bytes)
    {
        try
        {
            stream!.Write(bytes);
            stream.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            var name = stream!.Name;
            try
            {
                stream.Dispose();
            }
            catch (Exception closing) when (closing is IOException or NotSupportedException)
            {
                // What is buffered cannot be written either; the line below says the trace is cut.
            }
            stream = null;
            Log.Error($"Trace: {name} could not be written ({e.Message}); tracing is off for the rest of the run");
        }
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case string s:
                w.WriteStringValue(s);
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case int i:
                w.WriteNumberValue(i);
                break;
            case long l:
                w.WriteNumberValue(l);
                break;
            case float f:
                w.WriteNumberValue(Math.Round(f, 4));
                break;
            case double d:
                w.WriteNumberValue(Math.Round(d, 4));
                break;
            case System.Collections.IDictionary dict:
                w.WriteStartObject();
                foreach (System.Collections.DictionaryEntry e in dict)
                {
                    w.WritePropertyName(e.Key.ToString() ?? "");
                    WriteValue(w, e.Value);
                }
                w.WriteEndObject();
                break;
            default:
                w.WriteStringValue(value.ToString());
                break;
        }
    }
}
