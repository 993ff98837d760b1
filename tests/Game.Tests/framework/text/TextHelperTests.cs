/*
 * Checks the GameUtil helpers for number text, hexadecimal colours, path pieces, directory
 * creation, arithmetic and random picks. Most are pure functions tested through tables of inputs
 * and results, with the edge cases as rows of their own. Two tests need surroundings: directory
 * creation works in a temporary folder that it removes again, and the random picks run inside a
 * GameTestApp.
 */
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class TextHelperTests
{
    /// <summary>
    /// The width counts the sign, so -5 at width 3 becomes "-05", and longer numbers are never cut.
    /// The smallest integer already takes 11 characters, so width 12 adds one zero; negating it to
    /// format the digits would overflow.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "007")]
    [InlineData(-5, 3, "-05")]
    [InlineData(-123, 3, "-123")]
    [InlineData(1234, 3, "1234")]
    [InlineData(0, 0, "0")]
    [InlineData(int.MinValue, 12, "-02147483648")]
    public void ZeroPad_of_integers_puts_the_zeros_after_the_sign(int value, int width, string expected) =>
        Assert.Equal(expected, GameUtil.ZeroPad(value, width));

    /// <summary>
    /// Null is padded like empty text, giving "00" at width 2.
    /// </summary>
    [Theory]
    [InlineData("1234", 3, "1234")]
    [InlineData("5", 2, "05")]
    [InlineData(null, 2, "00")]
    [InlineData(null, 0, "")]
    public void ZeroPad_of_texts(string? text, int width, string expected) => Assert.Equal(expected, GameUtil.ZeroPad(text, width));

    [Fact]
    public void ZeroPad_of_a_float_uses_its_floor() => Assert.Equal("-03", GameUtil.ZeroPad(-2.5f, 3));

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(-1000, "-1,000")]
    [InlineData(-1234, "-1,234")]
    [InlineData(1234567, "1,234,567")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void FormatThousands_of_integers(int value, string expected) => Assert.Equal(expected, GameUtil.FormatThousands(value));

    /// <summary>
    /// Groups are counted from the right, so six digits in twos give "12,34,56", and no comma leads
    /// when the text exactly fills one group.
    /// </summary>
    [Theory]
    [InlineData("123456", 2, "12,34,56")]
    [InlineData("1234", 3, "1,234")]
    [InlineData("123", 3, "123")]
    [InlineData("", 3, "")]
    public void FormatThousands_of_texts(string text, int group, string expected) =>
        Assert.Equal(expected, GameUtil.FormatThousands(text, group));

    [Fact]
    public void FormatThousands_of_a_missing_value_is_none()
    {
        Assert.Null(GameUtil.FormatThousands(null, 3));
        // The cast selects the overload for boxed values, which also accepts a long below.
        Assert.Null(GameUtil.FormatThousands((object?)null));
        Assert.Equal("12,345", GameUtil.FormatThousands((object)12345L));
    }

    /// <summary>
    /// One sign in front, one point and outer spaces are accepted, but at least one digit is
    /// required, and exponents are refused.
    /// </summary>
    [Theory]
    [InlineData("12", true)]
    [InlineData("-1.5", true)]
    [InlineData(".5", true)]
    [InlineData(" 42 ", true)]
    [InlineData("-", false)]
    [InlineData(".", false)]
    [InlineData("-.", false)]
    [InlineData("1.2.3", false)]
    [InlineData("1-2", false)]
    [InlineData("1e5", false)]
    [InlineData("12a", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void IsNumber_needs_a_digit(string? text, bool expected) => Assert.Equal(expected, GameUtil.IsNumber(text));

    /// <summary>
    /// 2147483648 is one above the largest 32-bit integer, so it is refused although it is a whole
    /// number.
    /// </summary>
    [Theory]
    [InlineData("42", true)]
    [InlineData(" -7 ", true)]
    [InlineData("2147483648", false)]
    [InlineData("1.0", false)]
    [InlineData("", false)]
    public void IsInteger_takes_whole_32_bit_integers(string text, bool expected) => Assert.Equal(expected, GameUtil.IsInteger(text));

    /// <summary>
    /// At most two digits are read: "12x" gives 1 * 16 + 2 = 18. Text that does not start with a
    /// hexadecimal digit gives 0.
    /// </summary>
    [Theory]
    [InlineData("F", 15)]
    [InlineData("f", 15)]
    [InlineData("FF", 255)]
    [InlineData("e4", 228)]
    [InlineData("G", 0)]
    [InlineData("", 0)]
    [InlineData("12x", 18)]
    public void HexByteValue_reads_either_case(string text, int expected) => Assert.Equal(expected, GameUtil.HexByteValue(text));

    /// <summary>
    /// Values outside 0 to 15 give "0" instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9, "9")]
    [InlineData(15, "F")]
    [InlineData(16, "0")]
    [InlineData(-1, "0")]
    public void HexDigit(int value, string expected) => Assert.Equal(expected, GameUtil.HexDigit(value));

    /// <summary>
    /// Each channel needs a full pair of digits: E4 is 228, and 228 / 255 = 0.8941. Missing pairs
    /// leave their channel at 0 but keep the alpha, so a lone "F" is black at 0.5. Empty text
    /// differs, as it also drops the alpha to 0.
    /// </summary>
    [Theory]
    [InlineData("FFE400", 1f, 0.8941177f, 0f, 1f)]
    [InlineData("ffe400", 1f, 0.8941177f, 0f, 1f)]
    [InlineData("FF", 1f, 0f, 0f, 0.5f)]
    [InlineData("FFE4", 1f, 0.8941177f, 0f, 0.5f)]
    [InlineData("F", 0f, 0f, 0f, 0.5f)]
    [InlineData("", 0f, 0f, 0f, 0f)]
    public void MakeColor_from_hexadecimal_text(string hex, float r, float g, float b, float a)
    {
        var alpha = hex.Length is 6 ? 1f : 0.5f;
        var c = GameUtil.MakeColor(hex, alpha);
        Assert.Equal(r, c.R, 6);
        Assert.Equal(g, c.G, 6);
        Assert.Equal(b, c.B, 6);
        Assert.Equal(a, c.A);
    }

    [Fact]
    public void MakeColor_from_a_colour_or_channels()
    {
        // A negative alpha is raised to 0, while the next line shows that one above 1 is kept.
        Assert.Equal(new Color(1, 0, 0, 0), GameUtil.MakeColor(new Color(1, 0, 0, 1), -2));
        Assert.Equal(new Color(1, 0, 0, 3), GameUtil.MakeColor(new Color(1, 0, 0, 1), 3));
        Assert.Equal(new Color(1, 0, 51 / 255f, 0.5f), GameUtil.MakeColor(255, 0, 51, 0.5f));
    }

    /// <summary>
    /// Both slash styles separate, and the directory keeps its trailing slash. The extension is
    /// lower-cased and loses a query, and without a dot it is the whole input, as in "dir/" and
    /// "name".
    /// </summary>
    [Theory]
    [InlineData("a\\b\\c.png", "c.png", "a\\b\\", "png", "c")]
    [InlineData("a/b/c.png", "c.png", "a/b/", "png", "c")]
    [InlineData("x/y.PNG?v=2", "y.PNG?v=2", "x/", "png", "y.PNG")]
    [InlineData("x/y.tar.gz", "y.tar.gz", "x/", "gz", "y.tar")]
    [InlineData("dir/", "", "dir/", "dir/", "")]
    [InlineData("name", "name", "", "name", "name")]
    [InlineData("name.", "name.", "", "", "name.")]
    public void Path_parts(string path, string file, string directory, string extension, string baseName)
    {
        Assert.Equal(file, GameUtil.PathFileName(path));
        Assert.Equal(directory, GameUtil.PathDirectory(path));
        Assert.Equal(extension, GameUtil.PathExtension(path));
        Assert.Equal(baseName, GameUtil.PathBaseName(path));
    }

    [Fact]
    public void Path_parts_of_a_missing_path_are_none()
    {
        Assert.Null(GameUtil.PathFileName(null));
        Assert.Null(GameUtil.PathDirectory(""));
        Assert.Null(GameUtil.PathExtension(null));
        Assert.Null(GameUtil.PathBaseName(""));
    }

    [Fact]
    public void CreateDirectories_makes_every_level_and_keeps_a_leading_slash()
    {
        // A fresh identifier keeps parallel or repeated runs from sharing a folder.
        var root = Path.Combine(Path.GetTempPath(), "sniper-dirs-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Mixes a file prefix with backslashes, both of which must be normalised. If a leading
            // slash were lost, the folders would be made relative to the working directory and the
            // check below would fail.
            GameUtil.CreateDirectories("file://" + root.Replace('/', '\\') + "\\a\\b");
            Assert.True(Directory.Exists(Path.Combine(root, "a", "b")));
            GameUtil.CreateDirectories(null);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, 2f, 2.5f)]
    public void SafeDivide(float a, float b, float expected) => Assert.Equal(expected, GameUtil.SafeDivide(a, b));

    [Fact]
    public void Blends_clamps_and_curves()
    {
        // The blend factor is clamped to 0 to 1, so 1.5 stops at 20 and -1 stays at 10.
        Assert.Equal(20f, GameUtil.Blend(10, 20, 1.5f));
        Assert.Equal(10f, GameUtil.Blend(10, 20, -1));
        // The two bounds may come in either order.
        Assert.Equal(10, GameUtil.ClampBetween(10, 2, 12));
        Assert.Equal(2, GameUtil.ClampBetween(10, 2, -5));
        // With flat tangents the midpoint is 3 * 0.25 - 2 * 0.125 = 0.5. The next two lines show
        // that steep tangents do not shift the end points.
        Assert.Equal(0.5f, GameUtil.Hermite(0, 0, 1, 0, 0.5f), 6);
        Assert.Equal(3f, GameUtil.Hermite(3, 100, 7, -100, 0));
        Assert.Equal(7f, GameUtil.Hermite(3, 100, 7, -100, 1));
        Assert.Equal(0f, GameUtil.Ratio(3, 0));
        Assert.Equal(0.75f, GameUtil.Ratio(3, 4));
    }

    [Fact]
    public void Random_picks_stay_in_range_and_chances_hold_at_the_ends()
    {
        using var test = new GameTestApp();
        for (var i = 0; i < 200; i++)
        {
            var f = GameUtil.PickRandom(5f, 2f);
            Assert.InRange(f, 2f, 5f);
            Assert.InRange(GameUtil.PickRandom(3, 4), 3, 4);
            Assert.InRange(MathF.Abs(GameUtil.PickRandomSigned(2f)), 0f, 2f);
            // The single-argument form is a percentage chance, so 0 must never succeed and 100
            // always must.
            Assert.False(GameUtil.PickRandom(0f));
            Assert.True(GameUtil.PickRandom(100f));
        }
    }
}
