using System.Text.Json;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The studio's addresses and server file names, read once at start from the studio settings file shipped with the
/// game. A missing or broken file, or a key of the wrong kind, leaves that value at its default with one log line.
/// </summary>
public sealed record StudioSettings
{
    /// <summary>The largest settings file read.</summary>
    public const long MaxFileBytes = 1 << 20;

    /// <summary>Where the studio's web data comes from (the version file, the list and the posters); empty for no server.</summary>
    public string StudioData { get; init; } = "";

    /// <summary>Server folder of the library's shared files, under <see cref="StudioData"/>.</summary>
    public string ControllerFolder { get; init; } = "";

    /// <summary>Server folder of this game's own files.</summary>
    public string GameFolder { get; init; } = "";

    /// <summary>Name of the house-advertisement version file on the server.</summary>
    public string VersionFile { get; init; } = "housead_version.txt";

    /// <summary>Name of the house-advertisement list on the server and in the cache.</summary>
    public string ListFile { get; init; } = "housead_list.txt";

    /// <summary>The game's store page.</summary>
    public string ProductPage { get; init; } = "https://play.google.com/store/apps/details?id=com.velmora.sniper";

    /// <summary>The studio's developer name in the store.</summary>
    public string DeveloperName { get; init; } = "Velmora";

    /// <summary>The studio's social pages.</summary>
    public string FacebookPage { get; init; } = "https://www.example.com/velmora/facebook";

    /// <summary>The studio's social pages.</summary>
    public string InstagramPage { get; init; } = "https://www.example.com/velmora/instagram";

    /// <summary>The studio's social pages.</summary>
    public string TwitterPage { get; init; } = "https://www.example.com/velmora/twitter";

    /// <summary>The one privacy-policy page, for the game's settings screen and the library alike.</summary>
    public string PrivacyPage { get; init; } = "https://www.example.com/privacy";

    /// <summary>The only address the feedback mail goes to.</summary>
    public string FeedbackAddress { get; init; } = "support@example.com";

    /// <summary>The settings in force; the defaults until <see cref="Load"/> runs.</summary>
    public static StudioSettings Current { get; set; } = new();

    /// <summary>Reads the file, says in one line what it used, and makes the result <see cref="Current"/>.</summary>
    public static StudioSettings Load(string path)
    {
        Current = Read(path);
        return Current;
    }

    /// <summary>The settings of a file; the defaults (with a log line) when it is missing or does not parse.</summary>
    public static StudioSettings Read(string path)
    {
        // A settings file is small and regular; anything else (a FIFO would hold the start) is not read.
        if (RegularFile.TryRead(path, MaxFileBytes, followLinks: true, out _, out var problem) is not { } bytes)
        {
            Log.Warn($"Studio settings: {path} could not be read ({problem}); using the built-in addresses");
            return new StudioSettings();
        }
        // The shipped file is a flat object of plain texts, read at once; setting the JSON reader up for it would cost
        // the start several milliseconds.
        return FlatJsonObject.TryReadTexts(bytes) is { } plain ? Settled(plain, path) : ReadJson(bytes, path);
    }

    private static StudioSettings ReadJson(byte[] bytes, string path)
    {
        // Through text and back, as a parse of the text would: a byte that is no UTF-8 reads as the replacement character.
        var json = System.Text.Encoding.UTF8.GetBytes(System.Text.Encoding.UTF8.GetString(bytes));
        try
        {
            if (Values(json) is not { } values)
            {
                Log.Warn($"Studio settings: {path} holds no JSON object; using the built-in addresses");
                return new StudioSettings();
            }
            return Settled(values, path);
        }
        catch (JsonException e)
        {
            Log.Warn($"Studio settings: {path} is not valid JSON ({e.Message}); using the built-in addresses");
            return new StudioSettings();
        }
    }

    // The top level's keys and their texts, null for a value that is not text (the last of a key repeated counts, as
    // in a parsed document); none when the file holds no object. Read token by token: the whole file is checked as a
    // document parse would check it, without building one at start.
    private static Dictionary<string, string?>? Values(byte[] json)
    {
        var reader = new Utf8JsonReader(json);
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            while (reader.Read())
            {
            }
            return null;
        }
        var values = new Dictionary<string, string?>();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var key = reader.GetString()!;
            reader.Read();
            values[key] = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            reader.Skip();
        }
        while (reader.Read())
        {
        }
        return values;
    }

    private static StudioSettings Settled(Dictionary<string, string?> values, string path)
    {
        var settings = FromJson(values, path);
        Log.Info($"Studio settings: read {path} (studio data: {(settings.StudioData.Length > 0 ? settings.StudioData : "none")})");
        return settings;
    }

    private static StudioSettings FromJson(Dictionary<string, string?> values, string path)
    {
        var d = new StudioSettings();
        string Get(string key, string fallback)
        {
            if (!values.TryGetValue(key, out var value))
            {
                return fallback;
            }
            if (value is not null)
            {
                return value;
            }
            Log.Warn($"Studio settings: {Log.Quote(key)} in {path} is not text; using {Log.Quote(fallback)}");
            return fallback;
        }
        return new StudioSettings
        {
            StudioData = Get("studioData", d.StudioData),
            ControllerFolder = Get("controllerFolder", d.ControllerFolder),
            GameFolder = Get("gameFolder", d.GameFolder),
            VersionFile = Get("versionFile", d.VersionFile),
            ListFile = Get("listFile", d.ListFile),
            ProductPage = Get("productPage", d.ProductPage),
            DeveloperName = Get("developerName", d.DeveloperName),
            FacebookPage = Get("facebookPage", d.FacebookPage),
            InstagramPage = Get("instagramPage", d.InstagramPage),
            TwitterPage = Get("twitterPage", d.TwitterPage),
            PrivacyPage = Get("privacyPage", d.PrivacyPage),
            FeedbackAddress = Get("feedbackAddress", d.FeedbackAddress),
        };
    }
}
