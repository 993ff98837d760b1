using System.Text;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// Believable opponents: random player names (made-up handles or names from two lists, each list handed out
/// without repeats until it is used up, the used entries saved), random countries weighted toward the player's own
/// and a list of common ones, and country flags.
/// </summary>
public sealed partial class IoGameManager : Behaviour
{
    private const int MaxNameLength = 11;
    private const string Letters = "abcdefghijklmnopqrstuvwxyz";

    private static IoGameManager? current;
    private static List<int>? unusedNameMake;
    private static List<int>? unusedNameGenerated;

    /// <summary>Country flags, each sprite named by its country's English name (scene).</summary>
    public SpriteAtlas? flagAtlas;

    /// <summary>Resource path of the country list (scene).</summary>
    public string CountryNamesFile = "";

    /// <summary>Resource path of the common-country list (scene).</summary>
    public string CountryNamesHighFile = "";

    /// <summary>Resource path of the made-up names (scene).</summary>
    public string EnglishNamesMakeFile = "";

    /// <summary>Resource path of the generated names (scene).</summary>
    public string EnglishNamesGeneratedFile = "";

    /// <summary>The flags, copied at creation.</summary>
    public Sprite[] flags = Array.Empty<Sprite>();

    /// <summary>The flags by country name.</summary>
    public Dictionary<string, Sprite> flagList = new();

    /// <summary>The live manager, or none.</summary>
    public static IoGameManager? Instance => current;

    /// <summary>Every country, one a line of its file.</summary>
    public static List<string> CountryNames { get; set; } = new();

    /// <summary>The common countries.</summary>
    public static List<string> CountryNamesHigh { get; set; } = new();

    /// <summary>Made-up names.</summary>
    public static List<string> EnglishNamesMake { get; set; } = new();

    /// <summary>Generated names.</summary>
    public static List<string> EnglishNamesGenerated { get; set; } = new();

    /// <summary>Comma-separated indexes of <see cref="EnglishNamesMake"/> already handed out.</summary>
    public static string UsedNameMake
    {
        get => Prefs.GetString("UsedNameMake", "");
        set => Prefs.SetString("UsedNameMake", value);
    }

    /// <summary>Comma-separated indexes of <see cref="EnglishNamesGenerated"/> already handed out.</summary>
    public static string UsedNameGenerated
    {
        get => Prefs.GetString("UsedNameGenerated", "");
        set => Prefs.SetString("UsedNameGenerated", value);
    }

    /// <summary>The made-up names not handed out in this cycle; a used-up list starts a new cycle.</summary>
    public static List<int> UnusedNameMake => Unused(ref unusedNameMake, EnglishNamesMake.Count, () => UsedNameMake, v => UsedNameMake = v);

    /// <summary>The generated names not handed out in this cycle; a used-up list starts a new cycle.</summary>
    public static List<int> UnusedNameGenerated => Unused(ref unusedNameGenerated, EnglishNamesGenerated.Count, () => UsedNameGenerated, v => UsedNameGenerated = v);

    /// <summary>Becomes the manager and reads the lists and flags.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        CountryNames = LoadCountryNames(ReadResource(CountryNamesFile));
        CountryNamesHigh = LoadCountryNames(ReadResource(CountryNamesHighFile));
        EnglishNamesMake = LoadEnglishNamesInRow(ReadResource(EnglishNamesMakeFile));
        EnglishNamesGenerated = LoadEnglishNamesInRow(ReadResource(EnglishNamesGeneratedFile));
        unusedNameMake = null;
        unusedNameGenerated = null;
        flagList = SpriteAtlas.ByName(flagAtlas, out flags);
    }

    /// <summary>Half the time a made-up handle, otherwise a list name, perhaps with a number; at most 11 characters.</summary>
    public static string GetRandomName()
    {
        var r = Rng.Range(0, 100);
        string name;
        if (r < 50)
        {
            name = GenerateRandomName();
        }
        else
        {
            var fromMade = r < 60;
            var unused = fromMade ? UnusedNameMake : UnusedNameGenerated;
            var names = fromMade ? EnglishNamesMake : EnglishNamesGenerated;
            if (unused.Count == 0 || names.Count == 0)
            {
                return GenerateRandomName();
            }
            var index = unused[Rng.Range(0, unused.Count)];
            if (fromMade)
            {
                AddUsedNameMake(index);
            }
            else
            {
                AddUsedNameGenerated(index);
            }
            name = names[index] + Suffix();
        }
        return name.Length > MaxNameLength ? name[..MaxNameLength] : name;
    }

    /// <summary>"Player" and five random characters, each a lower-case letter or a digit 0–8 with equal chance.</summary>
    public static string GenerateRandomName()
    {
        var text = new StringBuilder("Player", MaxNameLength);
        for (var i = 0; i < 5; i++)
        {
            text.Append(Rng.Range(0, 2) == 0 ? Letters[Rng.Range(0, Letters.Length)] : (char)('0' + Rng.Range(0, 9)));
        }
        return text.ToString();
    }

    /// <summary>Marks a made-up name as handed out.</summary>
    public static void AddUsedNameMake(int num)
    {
        UnusedNameMake.Remove(num);
        UsedNameMake = Append(UsedNameMake, num);
    }

    /// <summary>Marks a generated name as handed out.</summary>
    public static void AddUsedNameGenerated(int num)
    {
        UnusedNameGenerated.Remove(num);
        UsedNameGenerated = Append(UsedNameGenerated, num);
    }

    /// <summary>One country a line ("\n" or "\r\n"); every line counts, an empty one included.</summary>
    public List<string> LoadCountryNames(string text) => new(text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'));

    /// <summary>One name a line in the first tab field, up to the first line whose first field is empty.</summary>
    public List<string> LoadEnglishNamesInRow(string text)
    {
        var names = new List<string>();
        foreach (var line in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var name = line.Split('\t')[0];
            if (name.Length == 0)
            {
                break;
            }
            names.Add(name);
        }
        return names;
    }

    private static string Suffix()
    {
        var s = Rng.Range(0, 100);
        if (s < 10)
        {
            return "_" + Rng.Range(0, 10) + Rng.Range(0, 10);
        }
        return s < 40 ? string.Concat(Rng.Range(0, 10), Rng.Range(0, 10), Rng.Range(0, 10), Rng.Range(0, 10)) : "";
    }

    private static string Append(string used, int num) => used.Length == 0 ? num.ToString() : used + "," + num;

    private static List<int> Unused(ref List<int>? unused, int count, Func<string> read, Action<string> write)
    {
        if (unused is null)
        {
            unused = new List<int>(count);
            for (var i = 0; i < count; i++)
            {
                unused.Add(i);
            }
            foreach (var used in DataManager.StringToIntList(read()))
            {
                unused.Remove(used);
            }
        }
        if (unused.Count == 0 && count > 0)
        {
            write("");
            for (var i = 0; i < count; i++)
            {
                unused.Add(i);
            }
        }
        return unused;
    }

    private static string ReadResource(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return "";
        }
        var text = Resources.Load<string>(path);
        if (text is null)
        {
            Log.Warn($"IoGameManager: no text at \"{path}\"");
        }
        return text ?? "";
    }
}
