/*
 * Runs texts through FlatJsonObject.TryRead and checks whether each is accepted and, if so,
 * whether it yields the same pairs as JsonDocument. A null result means refusal, so refused rows
 * stop early and only accepted ones reach the comparison. The expected pairs come from the
 * library, not from the rows.
 */
using System.Text;
using System.Text.Json;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class FlatJsonObjectTests
{
    /// <summary>
    /// A false row need not be broken JSON: the number, null, nested object, escaped tab and é rows
    /// are valid, yet TryRead must return null for them.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData(" \t\r\n{ \n } \r\n", true)]
    [InlineData("{\"a\":\"b\"}", true)]
    [InlineData("{\n  \"gameFolder\": \"sniper\",\n  \"productPage\": \"https://x.test/a?id=1&b=<2>\"\n}", true)]
    [InlineData("{ \"a\": \"1\", \"b\": \"\", \"a\": \"last\" }", true)]
    [InlineData("{ \"\": \"empty key\" }", true)]
    [InlineData("{ \"a\": \"b\", }", false)]
    [InlineData("{ \"a\": \"b\" } x", false)]
    [InlineData("{ \"a\": \"b\" }}", false)]
    [InlineData("{ \"a\" \"b\" }", false)]
    [InlineData("{ \"a\": \"b\" \"c\": \"d\" }", false)]
    [InlineData("{ \"a\": 12 }", false)]
    [InlineData("{ \"a\": null }", false)]
    [InlineData("{ \"a\": { \"b\": \"c\" } }", false)]
    [InlineData("{ \"a\": \"tab\\there\" }", false)]
    [InlineData("{ \"a\": \"caf\u00e9\" }", false)]
    [InlineData("{ \"a\": \"b\tc\" }", false)]
    [InlineData("{ \"a\": \"open }", false)]
    [InlineData("{ // note\n \"a\": \"b\" }", false)]
    [InlineData("\uFEFF{ \"a\": \"b\" }", false)]
    [InlineData("{ 'a': 'b' }", false)]
    [InlineData("[\"a\"]", false)]
    [InlineData("{", false)]
    [InlineData("{ \"a\"", false)]
    [InlineData("{ \"a\":", false)]
    [InlineData("", false)]
    public void A_flat_object_of_plain_texts_reads_as_the_json_reader_reads_it_and_anything_else_is_left_to_that_reader(string text, bool flat)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var values = FlatJsonObject.TryRead(bytes);
        Assert.Equal(flat, values is not null);
        if (values is null)
        {
            return;
        }
        using var doc = JsonDocument.Parse(bytes);
        var expected = new Dictionary<string, string?>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // Assigning through the indexer keeps the last value of a repeated name, so "a" ends
            // as "last", not "1".
            expected[p.Name] = p.Value.GetString();
        }
        // Sorting both sides by ordinal key keeps enumeration order out of the comparison.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), values.OrderBy(p => p.Key, StringComparer.Ordinal));
    }
}
