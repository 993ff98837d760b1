/*
 * Checks how Log.Quote turns a value into text for one log line, by comparing the result with a
 * written-out form and then scanning it for control characters.
 */
namespace Sniper.Engine.Tests;

public sealed class LogQuoteTests
{
    /// <summary>
    /// The last row gives 99 + 2 + 4 = 105 UTF-16 units. A cut at 100 would halve the emoji, so 99
    /// are kept.
    /// </summary>
    public static TheoryData<string?, string> Cases => new()
    {
        // the value, how a log line shows it
        { "Gold", "\"Gold\"" },
        { "", "\"\"" },
        { null, "none" },
        { "https://studio.test/a\r\nInjected: yes", "\"https://studio.test/a\\r\\nInjected: yes\"" },
        { "store\0link", "\"store\\0link\"" },
        { "\u001b[31mred\u001b[0m", "\"\\e[31mred\\e[0m\"" },
        { "tab\there\u0085\u2028", "\"tab\\there\\u0085\\u2028\"" },
        { "ünïcødé ✓", "\"ünïcødé ✓\"" },
        { new string('x', 1 << 20), "\"" + new string('x', Log.QuoteLength) + "\"… (1048576 characters)" },
        // A cut never splits a character made of two halves.
        { new string('x', Log.QuoteLength - 1) + "😀tail", "\"" + new string('x', Log.QuoteLength - 1) + "\"… (105 characters)" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_quoted_value_stays_on_its_line_short_and_without_control_characters(string? value, string quoted)
    {
        var shown = Log.Quote(value);
        Assert.Equal(quoted, shown);
        // char.IsControl is false for U+2028, so that character is covered by the comparison above
        // and not by this scan.
        Assert.DoesNotContain(shown, char.IsControl);
    }
}
