using System.Globalization;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Number lists, enumeration names and colour brightness.</summary>
public sealed partial class DataManager
{
    /// <summary>The same hue and saturation at half the brightness, alpha 1.</summary>
    public static Color ConvertColorValueInHalf(Color color)
    {
        var (h, s, v) = ColorHsv.FromRgb(color);
        return ColorHsv.ToRgb(h, s, v * 0.5f);
    }

    /// <summary>The same hue and saturation with the brightness times (1 − ratio), alpha 1, unclamped.</summary>
    public static Color ReduceColorValueByRatio(Color color, float ratio)
    {
        var (h, s, v) = ColorHsv.FromRgb(color);
        return ColorHsv.ToRgb(h, s, v * (1 - ratio));
    }

    /// <summary>The comma-separated integers of a text, in order; a part that is not an integer is left out with a log line.</summary>
    public static List<int> StringToIntList(string value)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(value))
        {
            return list;
        }
        foreach (var part in value.Split(','))
        {
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
            {
                list.Add(n);
            }
            else
            {
                Log.Warn("정수가 아닙니다. : " + Log.Escape(part, Log.QuoteLength));
            }
        }
        return list;
    }

    /// <summary>The value whose name matches the text ignoring case and surrounding blanks; the value with the smallest number when none does.</summary>
    public static T GetEnumFromString<T>(string value) where T : struct, Enum
    {
        var wanted = value.Trim();
        var values = Enum.GetValues<T>().OrderBy(static v => Convert.ToInt64(v, CultureInfo.InvariantCulture)).ToArray();
        foreach (var candidate in values)
        {
            if (string.Equals(candidate.ToString(), wanted, StringComparison.OrdinalIgnoreCase))
            {
                return candidate;
            }
        }
        return values.Length > 0 ? values[0] : default;
    }
}
