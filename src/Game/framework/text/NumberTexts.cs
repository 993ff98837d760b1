using System.Globalization;

namespace Sniper;

/// <summary>Texts of small whole numbers for labels rewritten while play goes on, each made once, so rewriting one allocates nothing.</summary>
public static class NumberTexts
{
    private static readonly string?[] Plain = new string?[1001];
    private static readonly string?[] Percents = new string?[1001];
    private static readonly string?[] Scores = new string?[1001];

    /// <summary>The number in plain decimal: 3 gives "3".</summary>
    public static string Of(int value) => Get(Plain, value, "", "");

    /// <summary>The number in plain decimal followed by "%": 45 gives "45%".</summary>
    public static string Percent(int value) => Get(Percents, value, "", "%");

    /// <summary>The score line: "SCORE " and the number in plain decimal, 81 gives "SCORE 81".</summary>
    public static string Score(int value) => Get(Scores, value, "SCORE ", "");

    private static string Get(string?[] cache, int value, string prefix, string suffix)
    {
        if ((uint)value >= cache.Length)
        {
            return prefix + value.ToString(CultureInfo.InvariantCulture) + suffix;
        }
        return cache[value] ??= prefix + value.ToString(CultureInfo.InvariantCulture) + suffix;
    }
}
