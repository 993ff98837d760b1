using System.Text;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Random countries and their flags.</summary>
public sealed partial class IoGameManager
{
    private const string Marked = "ÀÁÂÃÄÅàáâãäåÇçÈÉÊËèéêëÌÍÎÏìíîïÑñÒÓÔÕÖòóôõöÙÚÛÜùúûüÝýÿ";
    private const string Plain = "AAAAAAaaaaaaCcEEEEeeeeIIIIiiiiNnOOOOOoooooUUUUuuuuYyy";

    /// <summary>Three times in ten the player's country, six in ten a common country, else one of the rest.</summary>
    public static string GetRandomCountryName()
    {
        var r = Rng.Range(0, 100);
        if (r < 30 && DeviceManager.CountryName.Length > 0)
        {
            return DeviceManager.CountryName;
        }
        if (r < 90 && CountryNamesHigh.Count > 0)
        {
            return CountryNamesHigh[Rng.Range(0, CountryNamesHigh.Count)];
        }
        // Drawn from the countries outside the common list, so a list without any cannot loop for ever.
        var rest = CountryNames.FindAll(static c => !CountryNamesHigh.Contains(c));
        if (rest.Count > 0)
        {
            return rest[Rng.Range(0, rest.Count)];
        }
        var any = CountryNamesHigh.Count > 0 ? CountryNamesHigh : CountryNames;
        return any.Count > 0 ? any[Rng.Range(0, any.Count)] : DeviceManager.CountryName;
    }

    /// <summary>The flag stored under a country's name (Réunion and Côte d’Ivoire under their unaccented names); none when there is no flag.</summary>
    public static Sprite? GetCountryFlag(string countryName)
    {
        var plain = WithoutMarks(countryName);
        var key = plain is "Reunion" or "Cote d’Ivoire" ? plain : countryName;
        return current.IsAlive() && current.flagList.TryGetValue(key, out var flag) ? flag : null;
    }

    /// <summary>The text with the accents of Latin letters removed.</summary>
    public static string WithoutMarks(string text)
    {
        var result = new StringBuilder(text.Length);
        foreach (var ch in text)
        {
            var at = Marked.IndexOf(ch);
            result.Append(at >= 0 ? Plain[at] : ch);
        }
        return result.ToString();
    }
}
