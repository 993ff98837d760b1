namespace Velmora.Standard;

/// <summary>
/// Reads the usual settings file at once: one JSON object whose keys and values are all plain texts (printable ASCII
/// without escapes), with nothing but blanks around. Anything else is left to the full JSON reader, so what this
/// reads is exactly what that reader would read from the same bytes, and every fault is still told by it.
/// </summary>
internal static class FlatJsonObject
{
    /// <summary>The keys and texts of a flat object (the last of a key repeated counts); none for anything else.</summary>
    public static Dictionary<string, string?>? TryRead(ReadOnlySpan<byte> json)
    {
        var at = SkipBlanks(json, 0);
        if (at >= json.Length || json[at] != '{')
        {
            return null;
        }
        var values = new Dictionary<string, string?>();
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
            if (Text(json, ref at) is not { } value)
            {
                return null;
            }
            values[key] = value;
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

    private static int SkipBlanks(ReadOnlySpan<byte> json, int at)
    {
        while (at < json.Length && json[at] is (byte)' ' or (byte)'\t' or (byte)'\n' or (byte)'\r')
        {
            at++;
        }
        return at;
    }
}
