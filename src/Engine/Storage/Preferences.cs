using System.Text;
using System.Text.Json;

namespace Sniper.Engine;

/// <summary>
/// Integers and strings under text keys, kept in one JSON object file. Saves are atomic (temporary file, flush,
/// rename). A file that does not parse is kept aside under a new name and play starts from defaults; a file that
/// cannot be read, cannot be kept aside or is no regular file is never written over: play goes on in memory and
/// saving stays off. A failed save is tried again after growing gaps, and once more at quit.
/// </summary>
public sealed class Preferences
{
    /// <summary>Tries the frame-driven save makes after a failure before it waits for the quit.</summary>
    public const int MaxRetries = 5;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly HashSet<string> quotedWarned = new(StringComparer.Ordinal);
    private int failures;
    private double nextTry;

    /// <summary>Opens the store at a path (null keeps everything in memory) and reads it.</summary>
    public Preferences(string? path)
    {
        Path = path;
        Load();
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
        if (v is string s && PrefsFile.TryQuotedInt(s, out var quoted))
        {
            if (quotedWarned.Add(key))
            {
                Log.Warn($"Preferences: key \"{key}\" holds the text \"{s}\"; read as the integer {quoted}");
            }
            return quoted;
        }
        return defaultValue;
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
        Touch();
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
        Touch();
    }

    /// <summary>Removes a key.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
        {
            Touch();
        }
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count > 0)
        {
            values.Clear();
            Touch();
        }
    }

    /// <summary>The keys held, sorted.</summary>
    public IEnumerable<string> Keys => values.Keys.Order(StringComparer.Ordinal);

    private void Touch()
    {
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
        var temp = Path + ".tmp";
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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

    private void Load()
    {
        if (Path is null)
        {
            return;
        }
        FileKind kind;
        try
        {
            kind = Path.Length == 0 ? FileKind.Special : FileKinds.Of(System.IO.Path.GetFullPath(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TurnSavingOff($"the path \"{Path}\" cannot be used ({e.Message})");
            return;
        }
        if (kind == FileKind.Missing)
        {
            return;
        }
        if (kind != FileKind.Regular)
        {
            TurnSavingOff(Path.Length == 0 ? "the path is empty" : $"{Path} is {FileKinds.Describe(kind)}, not a regular file");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnSavingOff($"{Path} cannot be read ({e.Message})");
            return;
        }
        try
        {
            PrefsFile.Parse(bytes, values);
        }
        catch (JsonException e)
        {
            values.Clear();
            var aside = PrefsAside.Keep(Path, out var why);
            if (aside is null)
            {
                TurnSavingOff($"{Path} does not parse ({e.Message}) and could not be kept aside ({why}); the file is left untouched");
                return;
            }
            Log.Error($"Preferences file {Path} does not parse ({e.Message}); kept aside as {aside}; starting from defaults");
        }
    }

    private void TurnSavingOff(string why)
    {
        SavingOff = why;
        Log.Error($"Preferences: {why}; playing from defaults in memory, and nothing is saved until the file is fixed");
    }

    /// <summary>A compact UTF-8 JSON text of the store (for diagnostics).</summary>
    public override string ToString()
    {
        var sb = new StringBuilder("{");
        foreach (var key in Keys)
        {
            var value = values[key] is PrefsValue raw ? raw.Json : JsonSerializer.Serialize(values[key]);
            sb.Append(JsonSerializer.Serialize(key)).Append(':').Append(value).Append(',');
        }
        if (sb.Length > 1)
        {
            sb.Length--;
        }
        return sb.Append('}').ToString();
    }
}
