using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Sniper.Engine;

/// <summary>The JSON form of the preferences: reading (byte-order mark skipped, odd values kept with a warning) and writing.</summary>
internal static class PrefsFile
{
    private static readonly byte[] Bom = { 0xEF, 0xBB, 0xBF };

    /// <summary>Reads the values of a file's bytes into the dictionary; throws <see cref="JsonException"/> when they do not parse.</summary>
    public static void Parse(byte[] bytes, Dictionary<string, object> values)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Bom))
        {
            json = json[Bom.Length..];
        }
        // The usual file, one flat object of plain keys, numbers and texts, is read at once; the JSON reader reads
        // anything else, and tells every oddity and fault in it.
        if (FlatJsonObject.TryRead(json.Span, integers: true) is { } flat)
        {
            foreach (var (key, value) in flat)
            {
                values[key] = value;
            }
            return;
        }
        ParseJson(json, values);
    }

    private static void ParseJson(ReadOnlyMemory<byte> json, Dictionary<string, object> values)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the file does not hold a JSON object");
        }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var repeated = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (!seen.Add(p.Name) && repeated.Add(p.Name))
            {
                Log.Warn($"Preferences: key {Log.Quote(p.Name)} is in the file more than once; the last value is kept");
            }
            switch (p.Value.ValueKind)
            {
                case JsonValueKind.Number when p.Value.TryGetInt32(out var i):
                    values[p.Name] = i;
                    break;
                case JsonValueKind.String:
                    values[p.Name] = p.Value.GetString() ?? "";
                    break;
                default:
                    var raw = p.Value.GetRawText();
                    values[p.Name] = new PrefsValue(raw);
                    Log.Warn($"Preferences: key {Log.Quote(p.Name)} holds {Log.Escape(raw, Log.QuoteLength)}, {Why(p.Value)}; kept as it is, read as missing");
                    break;
            }
        }
    }

    /// <summary>Writes the values as an indented JSON object, keys sorted.</summary>
    public static void Write(Stream stream, Dictionary<string, object> values)
    {
        var keys = new string[values.Count];
        values.Keys.CopyTo(keys, 0);
        Array.Sort(keys, StringComparer.Ordinal);
        // The usual file (plain keys, numbers and plain texts) is written here byte for byte as the JSON writer would
        // write it, since setting the writer and its escaping up costs a quit several milliseconds.
        if (PlainText(keys, values) is { } text)
        {
            var bytes = new byte[text.Length];
            for (var i = 0; i < text.Length; i++)
            {
                bytes[i] = (byte)text[i];
            }
            stream.Write(bytes);
            return;
        }
        WriteJson(stream, keys, values);
    }

    // Its own method, so that writing the usual file loads no JSON library.
    private static void WriteJson(Stream stream, string[] keys, Dictionary<string, object> values)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        foreach (var key in keys)
        {
            switch (values[key])
            {
                case int i:
                    writer.WriteNumber(key, i);
                    break;
                case string s:
                    writer.WriteString(key, s);
                    break;
                case PrefsValue raw:
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(raw.Json, skipInputValidation: true);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    // The indented object when every key and text is plain (nothing any escaping touches) and every value is a
    // number or a text; null for anything else, which the JSON writer writes.
    private static string? PlainText(string[] keys, Dictionary<string, object> values)
    {
        if (keys.Length == 0)
        {
            return null;
        }
        var sb = new StringBuilder("{");
        for (var k = 0; k < keys.Length; k++)
        {
            var key = keys[k];
            if (!IsPlain(key))
            {
                return null;
            }
            sb.Append(k == 0 ? "" : ",").Append(Environment.NewLine).Append("  \"").Append(key).Append("\": ");
            switch (values[key])
            {
                case int i:
                    sb.Append(i.ToString(CultureInfo.InvariantCulture));
                    break;
                case string s when IsPlain(s):
                    sb.Append('"').Append(s).Append('"');
                    break;
                default:
                    return null;
            }
        }
        return sb.Append(Environment.NewLine).Append('}').ToString();
    }

    private static bool IsPlain(string text)
    {
        foreach (var c in text)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c is not (' ' or '.' or ':' or '-' or '_' or ','))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>A text that holds a whole 32-bit number, as written by hand or by an older tool.</summary>
    public static bool TryQuotedInt(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static string Why(JsonElement value) => value.ValueKind == JsonValueKind.Number
        ? "which is not a whole number in the 32-bit range"
        : "which is neither an integer nor a text";
}
