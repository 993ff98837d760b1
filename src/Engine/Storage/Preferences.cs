using System.Text;
using System.Text.Json;

namespace Sniper.Engine;

/// <summary>
/// Integers and strings under text keys, kept in one JSON object file. Saves are atomic (temporary file,
/// flush, rename); a file that does not parse is kept aside under a new name and play starts from defaults.
/// </summary>
public sealed class Preferences
{
    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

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

    /// <summary>Unscaled time of the last change, for the delayed save.</summary>
    internal double LastChangeTime { get; private set; }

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

    /// <summary>The integer under a key, or the default when missing or not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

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
        IsDirty = true;
        LastChangeTime = Clock();
    }

    /// <summary>Writes the file atomically when there is one. Returns false (and logs) when writing failed.</summary>
    public bool Save()
    {
        if (Path is null)
        {
            IsDirty = false;
            return true;
        }
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            var temp = Path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    writer.WriteStartObject();
                    foreach (var key in values.Keys.Order(StringComparer.Ordinal))
                    {
                        switch (values[key])
                        {
                            case int i:
                                writer.WriteNumber(key, i);
                                break;
                            case string s:
                                writer.WriteString(key, s);
                                break;
                        }
                    }
                    writer.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            IsDirty = false;
            Trace.Emit("prefs-saved", ("path", Path), ("keys", values.Count));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {Path}: {e.Message}");
            return false;
        }
    }

    private void Load()
    {
        if (Path is null || !File.Exists(Path))
        {
            return;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be read from {Path}: {e.Message}; starting from defaults");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("the file does not hold a JSON object");
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.Number when p.Value.TryGetInt32(out var i):
                        values[p.Name] = i;
                        break;
                    case JsonValueKind.String:
                        values[p.Name] = p.Value.GetString() ?? "";
                        break;
                    default:
                        Log.Warn($"Preferences: key \"{p.Name}\" holds neither an integer nor a text; ignored");
                        break;
                }
            }
        }
        catch (JsonException e)
        {
            values.Clear();
            var aside = KeepAside(Path);
            Log.Error($"Preferences file {Path} does not parse ({e.Message}); kept aside as {aside ?? "(could not move)"}; starting from defaults");
        }
    }

    private static string? KeepAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var candidate = n == 0 ? $"{path}.broken-{stamp}" : $"{path}.broken-{stamp}-{n}";
            if (File.Exists(candidate))
            {
                continue;
            }
            try
            {
                File.Move(path, candidate);
                return candidate;
            }
            catch (IOException)
            {
                return null;
            }
        }
        return null;
    }

    /// <summary>A compact UTF-8 JSON text of the store (for diagnostics).</summary>
    public override string ToString()
    {
        var sb = new StringBuilder("{");
        foreach (var key in Keys)
        {
            sb.Append(JsonSerializer.Serialize(key)).Append(':').Append(JsonSerializer.Serialize(values[key])).Append(',');
        }
        if (sb.Length > 1)
        {
            sb.Length--;
        }
        return sb.Append('}').ToString();
    }
}
