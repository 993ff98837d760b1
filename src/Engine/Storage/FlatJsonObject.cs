namespace Sniper.Engine;

/// <summary>
/// Reads the usual small settings and preferences files at once: one JSON object whose keys are plain texts
/// (printable ASCII without escapes), each once, and whose values are plain texts or, when asked for, whole numbers
/// in the 32-bit range, with nothing but blanks around. Anything else is left to the full JSON reader, so what this
/// reads is exactly what that reader would read from the same bytes, and every fault and oddity is still told by it.
/// </summary>
public static class FlatJsonObject
{
    /// <summary>The keys and texts of a flat object of texts; none for anything else.</summary>
    public static Dictionary<string, string?>? TryReadTexts(ReadOnlySpan<byte> json)
    {
        if (TryRead(json, integers: false) is not { } values)
        {
            return null;
        }
        var texts = new Dictionary<string, string?>(values.Count);
        foreach (var (key, value) in values)
        {
            texts[key] = (string)value;
        }
        return texts;
    }

    /// <summary>The keys and values (texts, and 32-bit integers when <paramref name="integers"/>) of a flat object; none for anything else.</summary>
    public static Dictionary<string, object>? TryRead(ReadOnlySpan<byte> json, bool integers)
    {
        var at = SkipBlanks(json, 0);
        if (at >= json.Length || json[at] != '{')
        {
            return null;
        }
        var values = new Dictionary<string, object>();
        at = SkipBlanks(json, at + 1);
        if (at < json.Length && json[at] == '}')
        {
            return SkipBlanks(json, at + 1) == json.Length ? values : null;
        }
        while (true)
        {
            if (Text(json, ref at) is not { } key)
            {
                return null;
            }
            at = SkipBlanks(json, at);
            if (at >= json.Length || json[at] != ':')
            {
                return null;
            }
            at = SkipBlanks(json, at + 1);
            object? value = Text(json, ref at);
            if (value is null && integers && TryInteger(json, ref at, out var number))
            {
                value = number;
            }
            if (value is null || !values.TryAdd(key, value))
            {
                return null;
            }
            at = SkipBlanks(json, at);
            if (at >= json.Length)
            {
                return null;
            }
            if (json[at] == '}')
            {
                return SkipBlanks(json, at + 1) == json.Length ? values : null;
            }
            if (json[at] != ',')
            {
                return null;
            }
            at = SkipBlanks(json, at + 1);
        }
    }

    // A quoted text of printable ASCII without escapes, read from its opening quote on; none for anything else.
    private static string? Text(ReadOnlySpan<byte> json, ref int at)
    {
        if (at >= json.Length || json[at] != '"')
        {
            return null;
        }
        var start = at + 1;
        var end = start;
        while (end < json.Length && json[end] != '"')
        {
            if (json[end] is < 0x20 or > 0x7E or (byte)'\\')
            {
                return null;
            }
            end++;
        }
        if (end >= json.Length)
        {
            return null;
        }
        var chars = new char[end - start];
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = (char)json[start + i];
        }
        at = end + 1;
        return new string(chars);
    }

    // A whole number in JSON's own form (no leading zero, no sign but a minus, no "-0") within the 32-bit range; false
    // for anything else, a fraction or an exponent among them.
    private static bool TryInteger(ReadOnlySpan<byte> json, ref int at, out int value)
    {
        value = 0;
        var i = at;
        var negative = i < json.Length && json[i] == '-';
        if (negative)
        {
            i++;
        }
        var start = i;
        long n = 0;
        while (i < json.Length && json[i] is >= (byte)'0' and <= (byte)'9' && i - start < 11)
        {
            n = n * 10 + (json[i] - '0');
            i++;
        }
        var digits = i - start;
        if (digits == 0 || digits > 10 || (json[start] == '0' && (digits > 1 || negative)))
        {
            return false;
        }
        if (i < json.Length && json[i] is (byte)'.' or (byte)'e' or (byte)'E' or (>= (byte)'0' and <= (byte)'9'))
        {
            return false;
        }
        n = negative ? -n : n;
        if (n is < int.MinValue or > int.MaxValue)
        {
            return false;
        }
        at = i;
        value = (int)n;
        return true;
    }

    private static int SkipBlanks(ReadOnlySpan<byte> json, int at)
    {
        while (at < json.Length && json[at] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r')
        {
            at++;
        }
        return at;
    }
}
