using System.Globalization;

namespace Sniper;

/// <summary>The game's helper functions; this part gives the text tests, padding, grouping and hexadecimal digits.</summary>
public static partial class GameUtil
{
    /// <summary>True when the text is present and not empty.</summary>
    public static bool IsNotEmpty(string? text) => !string.IsNullOrEmpty(text);

    /// <summary>The text with leading zeros up to the width; a longer text comes back unchanged.</summary>
    public static string ZeroPad(string? text, int width)
    {
        text ??= "";
        return text.Length < width ? new string('0', width - text.Length) + text : text;
    }

    /// <summary>The integer's decimal text padded with zeros to the width, the minus sign in front of the zeros.</summary>
    public static string ZeroPad(int value, int width)
    {
        if (value >= 0)
        {
            return ZeroPad(value.ToString(CultureInfo.InvariantCulture), width);
        }
        var digits = (-(long)value).ToString(CultureInfo.InvariantCulture);
        return "-" + ZeroPad(digits, width - 1);
    }

    /// <summary>The floor of the value, padded as an integer.</summary>
    public static string ZeroPad(float value, int width) => ZeroPad((int)MathF.Floor(value), width);

    /// <summary>The integer with its digits grouped in threes by ",": -1234 gives "-1,234".</summary>
    public static string FormatThousands(int value)
    {
        var digits = Math.Abs((long)value).ToString(CultureInfo.InvariantCulture);
        var grouped = FormatThousands(digits, 3)!;
        return value < 0 ? "-" + grouped : grouped;
    }

    /// <summary>The text cut into groups of the given size from its right end, joined by ","; none for a missing text.</summary>
    public static string? FormatThousands(string? text, int group)
    {
        if (text is null)
        {
            return null;
        }
        group = Math.Max(1, group);
        if (text.Length <= group)
        {
            return text;
        }
        var head = text.Length % group;
        if (head == 0)
        {
            head = group;
        }
        var builder = new System.Text.StringBuilder(text.Length + text.Length / group);
        builder.Append(text, 0, head);
        for (var i = head; i < text.Length; i += group)
        {
            builder.Append(',').Append(text, i, group);
        }
        return builder.ToString();
    }

    /// <summary>The value's text form grouped in threes; none for a missing value.</summary>
    public static string? FormatThousands(object? value) =>
        value is null ? null : FormatThousands(Convert.ToString(value, CultureInfo.InvariantCulture), 3);

    /// <summary>True when the whole text is a 32-bit decimal integer (sign and surrounding blanks allowed).</summary>
    public static bool IsInteger(string? text) =>
        !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>True for an integer, or for digits with at most one "." and a "-" only in front; at least one digit is needed.</summary>
    public static bool IsNumber(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        if (IsInteger(text))
        {
            return true;
        }
        var dots = 0;
        var digits = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is >= '0' and <= '9')
            {
                digits++;
            }
            else if (c == '.')
            {
                dots++;
            }
            else if (c != '-' || i > 0)
            {
                return false;
            }
        }
        return dots <= 1 && digits > 0;
    }

    /// <summary>The value of a one-character hexadecimal text in either case; every other text gives 0.</summary>
    public static int HexDigitValue(string? text) => text is { Length: 1 } ? HexValue(text[0]) : 0;

    /// <summary>The value of the first two hexadecimal characters (one character: its digit value); 0 for an empty text.</summary>
    public static int HexByteValue(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return 0;
        }
        return text.Length == 1 ? HexValue(text[0]) : HexValue(text[0]) * 16 + HexValue(text[1]);
    }

    /// <summary>The hexadecimal digit of 1 to 15 ("1" to "F"); every other value gives "0".</summary>
    public static string HexDigit(int value) => value is >= 1 and <= 15 ? "0123456789ABCDEF"[value].ToString() : "0";

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'F' => c - 'A' + 10,
        >= 'a' and <= 'f' => c - 'a' + 10,
        _ => 0,
    };
}
