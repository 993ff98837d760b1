/*
 * Checks the lookup of a country's English name by region code and, again for each case, the list
 * of names that goes with it: its first and last entries, no repeats, and no blank or padded text.
 */
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class CountryTableTests
{
    [Theory]
    [InlineData("AE", "United Arab Emirates")]
    [InlineData("us", "United States")]
    [InlineData("CI", "Côte d’Ivoire")]
    [InlineData("BA", "Bosnia & Herzegovina")]
    [InlineData("CD", "Congo (DRC)")]
    [InlineData("ZW", "Zimbabwe")]
    [InlineData("XX", "")]
    [InlineData(null, "")]
    public void A_region_code_in_any_case_names_its_country_and_an_unknown_one_none(string? code, string name)
    {
        Assert.Equal(name, CountryTable.EnglishName(code));
        Assert.Equal("United Arab Emirates", CountryTable.Names[0]);
        Assert.Equal("Zimbabwe", CountryTable.Names[^1]);
        // Distinct drops repeats, so equal counts mean that no name is listed twice.
        Assert.Equal(CountryTable.Names.Count, CountryTable.Names.Distinct().Count());
        Assert.All(CountryTable.Names, n => Assert.True(n.Length > 0 && n.Trim() == n));
    }
}
