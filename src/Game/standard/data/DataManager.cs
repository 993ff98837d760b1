using System.Collections;
using System.Globalization;
using System.Text;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The library's data operations: text resources under "Data/", web text, pictures and videos with a local copy in
/// the cache folder (used when present), date stamps, number lists, enumeration names and two colour operations.
/// Local copies live only under <see cref="StudioPlatform.CacheFolder"/>: any other path is refused.
/// </summary>
public sealed partial class DataManager : Behaviour
{
    private const int TextTries = 11;
    private const int MediaTries = 11;

    private static DataManager? current;

    /// <summary>Made-up name list (filled by others).</summary>
    public static List<string> EnglishNamesMake = new();

    /// <summary>Generated name list (filled by others).</summary>
    public static List<string> EnglishNamesGenerated = new();

    /// <summary>File of the made-up names (scene).</summary>
    public string EnglishNamesMakeFileName = "";

    /// <summary>File of the generated names (scene).</summary>
    public string EnglishNamesGeneratedFileName = "";

    /// <summary>The live manager, or none.</summary>
    public static DataManager? Instance => current;

    /// <summary>Becomes the manager, or switches a second one off.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (FirstLiveInstance.Claim(ref current, this))
        {
            refusedPictures.Clear();
        }
    }

    /// <summary>The text of the resource "Data/" + name; empty (with a log line) when it is missing or empty.</summary>
    public static string GetStringFromLocalText(string fileName)
    {
        var text = Resources.Load<string>("Data/" + fileName);
        if (text is null)
        {
            Log.Error(fileName + " : 파일 없음.");
            return "";
        }
        if (text.Length == 0)
        {
            Log.Error(fileName + " : 내용 없음.");
            return "";
        }
        return text;
    }

    /// <summary>The part of an address after its last "/" (the whole text without one).</summary>
    public static string GetFileNameFromUrl(string url) => url[(url.LastIndexOf('/') + 1)..];

    /// <summary>The cache-folder path of a plain file name; none (with a log line) for an empty name, a path, ".." or odd characters.</summary>
    public static string? CachePath(string fileName)
    {
        if (string.IsNullOrWhiteSpace(fileName) || fileName is "." or ".." || fileName.Contains("..", StringComparison.Ordinal) ||
            fileName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || fileName.Contains('\\') || fileName.Contains(':') ||
            fileName.EndsWith(CheckSuffix, StringComparison.OrdinalIgnoreCase) || fileName.EndsWith(".tmp", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warn($"DataManager: refused cache file name {Log.Quote(fileName)}");
            return null;
        }
        return Path.Combine(StudioPlatform.CacheFolder, fileName);
    }

    /// <summary>True when a path lies inside the cache folder; logs a refusal otherwise.</summary>
    public static bool IsCachePath(string? localPath)
    {
        if (!string.IsNullOrEmpty(localPath) && !localPath.Contains("..", StringComparison.Ordinal))
        {
            var root = Path.GetFullPath(StudioPlatform.CacheFolder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            if (Path.GetFullPath(localPath).StartsWith(root, StringComparison.Ordinal))
            {
                return true;
            }
        }
        Log.Warn($"DataManager: refused local path {Log.Quote(localPath)} (outside the cache folder)");
        return false;
    }

    /// <summary>Creates the folder that will hold a cache path.</summary>
    public static void FindAndCreateFolder(string localPath)
    {
        if (IsCachePath(localPath) && Path.GetDirectoryName(Path.GetFullPath(localPath)) is { } folder)
        {
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>The date stamp at the head of a downloaded text: the first tab field of its first line, "yy.MM.dd" or "yy.MM.dd.HH".</summary>
    public static bool TryGetDateTime(string text, out DateTime value)
    {
        var line = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n')[0];
        var field = line.Split('\t')[0];
        var format = field.Split('.').Length == 3 ? "yy.MM.dd" : "yy.MM.dd.HH";
        return DateTime.TryParseExact(field, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out value);
    }

    /// <summary>As <see cref="TryGetDateTime"/>; the earliest date (with a log line) when the stamp does not parse.</summary>
    public static DateTime GetDateTime(string text)
    {
        if (TryGetDateTime(text, out var value))
        {
            return value;
        }
        Log.Warn("DataManager: unreadable date stamp");
        return DateTime.MinValue;
    }

    /// <summary>Starts filling <paramref name="result"/> with the local copy, or with the web text (then kept as the local copy).</summary>
    public static Routine? LoadCachedWebText(StringBuilder result, string localPath, string webUrl) =>
        current.IsAlive() ? current.StartRoutine(CachedTextRoutine(result, localPath, webUrl)) : null;

    /// <summary>Fetches the address's text once and appends it to <paramref name="result"/>; on failure leaves it unchanged (with a log line).</summary>
    public static IEnumerator LoadWebTextRoutine(StringBuilder result, string webUrl)
    {
        var request = StudioPlatform.Web.Get(webUrl);
        while (!request.IsDone)
        {
            yield return null;
        }
        Traced(request);
        if (request.Text is { } text)
        {
            result.Append(text);
        }
        else
        {
            Log.Warn($"DataManager: {Log.Quote(webUrl)}: {request.Error}");
        }
    }

    /// <summary>Downloads the address's text, once the network is there, and hands it to the parser; gives up after 11 failed requests.</summary>
    public static IEnumerator LoadWebTextAndParseRoutine(string webUrl, Action<string> parseFunction)
    {
        while (!StudioPlatform.Device.IsInternetReachable)
        {
            yield return TimeExtensions.WaitRealSeconds(1);
        }
        for (var tries = 0; tries < TextTries; tries++)
        {
            var request = StudioPlatform.Web.Get(webUrl);
            while (!request.IsDone)
            {
                yield return null;
            }
            if (request.Text is { } text)
            {
                parseFunction(text);
                yield break;
            }
            Log.Warn($"DataManager: {Log.Quote(webUrl)}: {request.Error}");
        }
    }

    /// <summary>Notes a finished request in the trace: its address, and its error or its size.</summary>
    internal static void Traced(WebRequest request) =>
        Trace.Emit("web", ("url", request.Url), ("error", request.Error), ("bytes", request.Bytes?.Length ?? 0));

    /// <summary>Does nothing.</summary>
    public static void LoadDataFromLocal()
    {
    }

    private static IEnumerator CachedTextRoutine(StringBuilder result, string localPath, string webUrl)
    {
        result.Clear();
        if (!IsCachePath(localPath))
        {
            yield break;
        }
        if (ReadCachedText(localPath) is { } cached)
        {
            result.Append(cached);
            yield break;
        }
        yield return LoadWebTextRoutine(result, webUrl);
        if (result.Length > 0)
        {
            WriteFile(localPath, Encoding.UTF8.GetBytes(result.ToString()));
        }
    }
}
