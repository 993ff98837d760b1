using System.Text;
using System.Text.Json;

namespace Sniper.Engine;

/// <summary>
/// Integers and strings under text keys, kept in one JSON object file. Saves are atomic (temporary file, flush,
/// rename). A file that does not parse is kept aside under a new name and play starts from defaults; a file that
/// cannot be read, cannot be kept aside or is no regular file is never written over: play goes on in memory and
/// saving stays off, as it does for a file whose lock cannot be had. Each save writes a temporary file of its own,
/// so no two writers can ever interleave one. A failed save is tried again after growing gaps, and once more at quit.
/// </summary>
public sealed class Preferences
{
    /// <summary>Tries the frame-driven save makes after a failure before it waits for the quit.</summary>
    public const int MaxRetries = 5;

    /// <summary>The largest preferences file read; a larger one is left alone and saving stays off.</summary>
    public const long MaxFileBytes = 64L << 20;

    private const string TempSuffix = ".tmp";

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> warned = new(StringComparer.Ordinal);
    private readonly HashSet<string> asLoaded = new(StringComparer.Ordinal);
    private int failures;
    private double nextTry;

    /// <summary>
    /// Opens the store at a path (null keeps everything in memory) and reads it. With <paramref name="savingOff"/> (the
    /// file's lock cannot be had, say) the file is read but never written, moved or kept aside in this run.
    /// </summary>
    public Preferences(string? path, string? savingOff = null)
    {
        Path = path;
        Load(savingOff);
        if (savingOff is not null && SavingOff is null)
        {
            TurnSavingOff(savingOff, fromFile: true);
        }
    }

    /// <summary>The file, or null for an in-memory store.</summary>
    public string? Path { get; }

    /// <summary>True when a change has not been written yet.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Why saving is off for this run (the file could not be read or kept aside, or is no regular file); none while saving works.</summary>
    public string? SavingOff { get; private set; }

    /// <summary>Saves that failed in a row.</summary>
    public int Failures => failures;

    /// <summary>
    /// Unscaled time of the oldest change not yet written. The delayed save counts from it rather than from the
    /// latest change, so changes that keep coming (a player flipping switches) cannot put the write off for ever.
    /// </summary>
    internal double DirtySince { get; private set; }

    internal Func<double> Clock { get; set; } = () => 0;

    /// <summary>The default file: $XDG_CONFIG_HOME/sniper/prefs.json, or ~/.config/sniper/prefs.json.</summary>
    public static string DefaultPath()
    {
        var config = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
        if (string.IsNullOrEmpty(config))
        {
            config = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        }
        return System.IO.Path.Combine(config, "sniper", "prefs.json");
    }

    /// <summary>The integer under a key, or the default when missing or not an integer; a text holding a whole number is read as it, with a warning.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!values.TryGetValue(key, out var v))
        {
            return defaultValue;
        }
        if (v is int i)
        {
            return i;
        }
        if (v is string s)
        {
            if (PrefsFile.TryQuotedInt(s, out var quoted))
            {
                WarnOnce($"Preferences: key {Log.Quote(key)} holds the text {Log.Quote(s)}; read as the integer {quoted}");
                return quoted;
            }
            WarnOnce($"Preferences: key {Log.Quote(key)} holds the text {Log.Quote(s)}, which is not a whole number; kept as it is, read as {defaultValue}");
        }
        return defaultValue;
    }

    /// <summary>True while the key holds the very value the file gave at load: nothing in this run has set or removed it.</summary>
    public bool IsAsLoaded(string key) => asLoaded.Contains(key);

    /// <summary>True when the key holds a text (not a number or another kind of value).</summary>
    public bool HoldsText(string key) => values.TryGetValue(key, out var v) && v is string;

    /// <summary>The value under a key as JSON text, for a log line; none when the key is missing.</summary>
    public string? JsonOf(string key) => values.TryGetValue(key, out var v) ? JsonText(v) : null;

    /// <summary>Writes a warning about a stored value once in this store's life, however often the value is read.</summary>
    public void WarnOnce(string message)
    {
        if (warned.Add(message))
        {
            Log.Warn(message);
        }
    }

    /// <summary>The text under a key, or the default when missing or not a text.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <summary>True when the key holds a value.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value)
    {
        if (values.TryGetValue(key, out var old) && old is int i && i == value)
        {
            return;
        }
        values[key] = value;
        Touch(key);
    }

    /// <summary>Stores a text.</summary>
    public void SetString(string key, string value)
    {
        value ??= "";
        if (values.TryGetValue(key, out var old) && old is string s && s == value)
        {
            return;
        }
        values[key] = value;
        Touch(key);
    }

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Touch(key);
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            asLoaded.Clear();
            Touch(null);
        }
    }

    /// <summary>The keys held, sorted.</summary>
    public IEnumerable<string> Keys => values.Keys.Order(StringComparer.Ordinal);

    private void Touch(string? key)
    {
        if (key is not null)
        {
            asLoaded.Remove(key);
        }
        if (!IsDirty)
        {
            DirtySince = Clock();
        }
        IsDirty = true;
    }

    /// <summary>Writes the file atomically when there is one. Returns false (and logs the try) when writing failed or saving is off.</summary>
    public bool Save()
    {
        if (Path is null)
        {
            IsDirty = false;
            return true;
        }
        if (SavingOff is not null)
        {
            return false;
        }
        // A name of this writer's own, made new (never one that is there already, nor a link): two writers can never
        // interleave one temporary file.
        var temp = $"{Path}.{Environment.ProcessId}-{Random.Shared.Next():x8}{TempSuffix}";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                PrefsFile.Write(stream, values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Failed(temp, e);
            return false;
        }
        IsDirty = false;
        failures = 0;
        if (Trace.IsOn)
        {
            Trace.Emit("prefs-saved", ("path", Path), ("keys", values.Count));
        }
        return true;
    }

    /// <summary>
    /// Removes the temporary files earlier writers of a preferences file left when they died in a save; only the
    /// holder of the file's lock may call it, as no other writer can then be at work.
    /// </summary>
    public static void RemoveLeftTemporaries(string path)
    {
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            var dir = System.IO.Path.GetDirectoryName(full);
            if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir))
            {
                return;
            }
            // The name is matched as it stands: a wildcard in the preferences file's own name matches only itself.
            var prefix = System.IO.Path.GetFileName(full) + ".";
            foreach (var left in Directory.EnumerateFiles(dir))
            {
                var name = System.IO.Path.GetFileName(left.AsSpan());
                if (name.Length >= prefix.Length + TempSuffix.Length && name.StartsWith(prefix, StringComparison.Ordinal)
                    && name.EndsWith(TempSuffix, StringComparison.Ordinal))
                {
                    File.Delete(left);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"Preferences: temporary files left beside {path} could not be removed: {e.Message}");
        }
    }

    /// <summary>The delayed save of the frame loop: a while after the first unsaved change, and after a failure only at the growing gaps.</summary>
    internal void SaveIfDue(double delay)
    {
        if (!IsDirty || SavingOff is not null)
        {
            return;
        }
        var now = Clock();
        if (now - DirtySince < delay || (failures > 0 && (failures > MaxRetries || now < nextTry)))
        {
            return;
        }
        Save();
    }

    /// <summary>The last save, at quit: tried whatever the gaps say; with saving off, one line says what is not saved.</summary>
    internal bool SaveAtQuit()
    {
        if (SavingOff is not null)
        {
            if (IsDirty)
            {
                Log.Error($"Preferences were not saved: {SavingOff}");
            }
            return false;
        }
        return Save();
    }

    private void Failed(string temp, Exception e)
    {
        failures++;
        var gap = Math.Pow(2, failures - 1);
        nextTry = Clock() + gap;
        var next = failures > MaxRetries ? "tried again at quit" : $"next try in {gap:0} s";
        Log.Error($"Preferences could not be saved to {Path} (try {failures}): {e.Message}; {next}");
        try
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
        catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Preferences: the temporary file {temp} could not be removed: {cleanup.Message}");
        }
    }

    private void Load(string? savingOff)
    {
        if (Path is null)
        {
            return;
        }
        if (Path.Length == 0)
        {
            TurnSavingOff("the path is empty");
            return;
        }
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(Path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            TurnSavingOff($"the path {Log.Quote(Path)} cannot be used ({e.Message})");
            return;
        }
        // Read without waiting: a FIFO swapped in for the file cannot hold the start, nor a huge file fill the memory.
        var bytes = RegularFile.TryRead(full, MaxFileBytes, followLinks: true, out var kind, out var problem);
        if (bytes is null)
        {
            if (kind == FileKind.Missing)
            {
                return;
            }
            // A file that could not even be looked at may hold the progress: never write a fresh one in its place.
            if (kind == FileKind.Unknown)
            {
                TurnSavingOff($"{Path} cannot be looked at ({problem})");
                return;
            }
            TurnSavingOff(kind == FileKind.Regular ? $"{Path} cannot be read ({problem})" : $"{Path} is {FileKinds.Describe(kind)}, not a regular file");
            return;
        }
        ParseFile(Path, bytes, savingOff);
    }

    // Its own method, so that a first start, with no file yet, loads no JSON library.
    private void ParseFile(string path, byte[] bytes, string? savingOff)
    {
        try
        {
            PrefsFile.Parse(bytes, values);
            asLoaded.UnionWith(values.Keys);
        }
        catch (JsonException e)
        {
            values.Clear();
            if (savingOff is not null)
            {
                TurnSavingOff($"{Path} does not parse ({e.Message}), and {savingOff}; the file is left untouched");
                return;
            }
            var aside = PrefsAside.Keep(path, out var why);
            if (aside is null)
            {
                TurnSavingOff($"{Path} does not parse ({e.Message}) and could not be kept aside ({why}); the file is left untouched");
                return;
            }
            Log.Error($"Preferences file {Path} does not parse ({e.Message}); kept aside as {aside}; starting from defaults");
        }
    }

    private void TurnSavingOff(string why, bool fromFile = false)
    {
        SavingOff = why;
        Log.Error(fromFile
            ? $"Preferences: {why}; playing on from {Path} in memory, and nothing is saved in this run"
            : $"Preferences: {why}; playing from defaults in memory, and nothing is saved until the file is fixed");
    }

    /// <summary>A compact UTF-8 JSON text of the store (for diagnostics).</summary>
    public override string ToString()
    {
        var sb = new StringBuilder("{");
        foreach (var key in Keys)
        {
            sb.Append(JsonSerializer.Serialize(key)).Append(':').Append(JsonText(values[key])).Append(',');
        }
        if (sb.Length > 1)
        {
            sb.Length--;
        }
        return sb.Append('}').ToString();
    }

    private static string JsonText(object value) => value is PrefsValue raw ? raw.Json : JsonSerializer.Serialize(value);
}
