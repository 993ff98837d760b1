/*
 * Checks a reader that handles only flat JSON objects of plain texts and, on request, whole
 * numbers. It returns null for everything else, which tells the caller to use the full JSON
 * reader. Each theory therefore checks two things: whether the input is accepted, and whether
 * accepted values equal those JsonDocument reads from the same bytes.
 */
using System.Text;
using System.Text.Json;

namespace Sniper.Engine.Tests;

public sealed class FlatJsonObjectTests
{
    /// <summary>
    /// Null does not mean the text is invalid. Nested objects, numbers, escapes, accented letters
    /// and repeated keys can be read by the full reader but are refused here, next to broken input
    /// such as a trailing comma or a missing colon. One tab row holds a backslash and a t, the
    /// other a real tab character, and both are refused.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData(" \t\r\n{ \n } \r\n", true)]
    [InlineData("{\"a\":\"b\"}", true)]
    [InlineData("{\n  \"gameFolder\": \"sniper\",\n  \"productPage\": \"https://x.test/a?id=1&b=<2>\"\n}", true)]
    [InlineData("{ \"a\": \"1\", \"b\": \"\" }", true)]
    [InlineData("{ \"a\": \"1\", \"a\": \"repeated\" }", false)]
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
        var values = FlatJsonObject.TryReadTexts(bytes);
        Assert.Equal(flat, values is not null);
        if (values is not null)
        {
            AssertAsTheJsonReaderReads(bytes, values.Select(p => KeyValuePair.Create(p.Key, (object?)p.Value)));
        }
    }

    /// <summary>
    /// Both ends of the 32-bit range are accepted and one step beyond either is refused, so a value
    /// never wraps round. Fractions and exponents are refused even when whole, as in 1e3. Texts may
    /// still stand beside numbers, as the first row shows.
    /// </summary>
    [Theory]
    [InlineData("{ \"Gold\": 5, \"Name\": \"x\" }", true)]
    [InlineData("{\"a\":0,\"b\":-12,\"c\":2147483647,\"d\":-2147483648}", true)]
    [InlineData("{ \"a\": 2147483648 }", false)]
    [InlineData("{ \"a\": -2147483649 }", false)]
    [InlineData("{ \"a\": 99999999999 }", false)]
    [InlineData("{ \"a\": -0 }", false)]
    [InlineData("{ \"a\": 01 }", false)]
    [InlineData("{ \"a\": 1.5 }", false)]
    [InlineData("{ \"a\": 1e3 }", false)]
    [InlineData("{ \"a\": 1E3 }", false)]
    [InlineData("{ \"a\": 12a }", false)]
    [InlineData("{ \"a\": - }", false)]
    [InlineData("{ \"a\": +1 }", false)]
    [InlineData("{ \"a\": true }", false)]
    [InlineData("{ \"a\": 1, \"a\": 2 }", false)]
    public void Whole_numbers_in_the_32_bit_range_read_as_the_json_reader_reads_them_and_any_other_number_is_left_to_it(string text, bool flat)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        var values = FlatJsonObject.TryRead(bytes, integers: true);
        Assert.Equal(flat, values is not null);
        // A number is never a text: a file of texts only refuses it.
        Assert.Null(FlatJsonObject.TryReadTexts(bytes));
        if (values is not null)
        {
            AssertAsTheJsonReaderReads(bytes, values.Select(p => KeyValuePair.Create(p.Key, (object?)p.Value)));
        }
    }

    /// <summary>
    /// Parsing throws on malformed JSON, so a broken text that was wrongly accepted fails here as
    /// well.
    /// </summary>
    private static void AssertAsTheJsonReaderReads(byte[] bytes, IEnumerable<KeyValuePair<string, object?>> read)
    {
        using var doc = JsonDocument.Parse(bytes);
        var expected = new Dictionary<string, object?>();
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // Values are compared as objects, so the number 5 and the text "5" count as different.
            expected[p.Name] = p.Value.ValueKind == JsonValueKind.Number ? p.Value.GetInt32() : p.Value.GetString();
        }
        // Both sides are sorted by key because the order in which a dictionary lists its entries
        // is not guaranteed.
        Assert.Equal(expected.OrderBy(p => p.Key, StringComparer.Ordinal), read.OrderBy(p => p.Key, StringComparer.Ordinal));
    }
}
