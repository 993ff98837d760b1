using System.CommandLine.Parsing;
using System.Globalization;

namespace Sniper;

/// <summary>
/// The command line's value readers: each refusal is one line naming the option and what it accepts. A value comes
/// back boxed, so that every option with a value is the same <c>Option&lt;object?&gt;</c>: the parser's code for an
/// option of a number type is compiled anew at start for each such type, for reference types once.
/// </summary>
public static class OptionParsers
{
    /// <summary>A whole number above 0.</summary>
    public static Func<ArgumentResult, object?> WholeAboveZero(string option) => result =>
    {
        var text = Token(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) && value > 0)
        {
            return value;
        }
        result.AddError($"{option} wants a whole number above 0, not \"{text}\"");
        return null;
    };

    /// <summary>Any whole number in the 32-bit range.</summary>
    public static Func<ArgumentResult, object?> Whole(string option) => result =>
    {
        var text = Token(result);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }
        result.AddError($"{option} wants a whole number, not \"{text}\"");
        return 0;
    };

    /// <summary>A finite number of seconds above 0: NaN and the infinities would make a run that never ends.</summary>
    public static Func<ArgumentResult, object?> SecondsAboveZero(string option) => result =>
    {
        var text = Token(result);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value > 0)
        {
            return value;
        }
        result.AddError($"{option} wants a number of seconds above 0, such as 0.02 (not NaN or infinity), not \"{text}\"");
        return null;
    };

    /// <summary>
    /// A frame time of at least <paramref name="floor"/> seconds: finite, and large enough that a run reaches its
    /// <c>--seconds</c> in a number of frames that ends (1e-300 would need more frames than there is time).
    /// </summary>
    public static Func<ArgumentResult, object?> FrameTime(string option, double floor) => result =>
    {
        var text = Token(result);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) && value >= floor)
        {
            return value;
        }
        result.AddError($"{option} wants a number of seconds of at least {floor.ToString(CultureInfo.InvariantCulture)}, such as 0.02, not \"{text}\"");
        return null;
    };

    /// <summary>A picture size as WxH, 16 to 8192 pixels each.</summary>
    public static object? Size(ArgumentResult result)
    {
        var text = Token(result);
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 16 and <= 8192 && h is >= 16 and <= 8192)
        {
            return (w, h);
        }
        result.AddError($"--size wants WxH in pixels (16 to 8192 each), for example 540x960, not \"{text}\"");
        return null;
    }

    /// <summary>A file path that names a file: not empty, not blank, no NUL, not ending in a folder separator.</summary>
    public static Func<ArgumentResult, string?> FilePath(string option) => result =>
    {
        var text = Token(result);
        var usable = !string.IsNullOrWhiteSpace(text) && !text.Contains('\0')
            && !text.EndsWith(Path.DirectorySeparatorChar) && !text.EndsWith(Path.AltDirectorySeparatorChar);
        if (usable)
        {
            try
            {
                Path.GetFullPath(text);
                return text;
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
            {
                usable = false;
            }
        }
        result.AddError($"{option} wants the path of a file, not \"{text}\"");
        return null;
    };

    private static string Token(ArgumentResult result) => result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
}
