using System.Buffers;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Reading the list and choosing the entry to show.</summary>
public sealed partial class HouseAdManager
{
    private static readonly SearchValues<char> PathSeparators = SearchValues.Create("/\\:");

    private const string PackagePrefix = "com.velmora.";

    /// <summary>Reads a list file: the video folder from line 0, then the boosted block and the normal block (the lists are refilled, not added to).</summary>
    public static void LoadNativeDatas(string text)
    {
        var rows = text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');
        var head = rows[0].Split('\t');
        NativeVideoFolderUrl = head.Length > 1 ? head[1] : "";
        NativeBoostDatas.Clear();
        NativeNormalDatas.Clear();
        var rowIndex = 1;
        var boost = false;
        LoadNativeDataList(rows, ref rowIndex, NativeBoostDatas, ref boost);
        HaveToShowNativeBoost = boost;
        var normal = false;
        LoadNativeDataList(rows, ref rowIndex, NativeNormalDatas, ref normal);
        HaveToShowNativeNormal = normal;
    }

    /// <summary>Reads one block of entry lines, from the line after <paramref name="rowIndex"/> up to a line whose second field is empty (left as the row index).</summary>
    public static void LoadNativeDataList(string[] rows, ref int rowIndex, List<HouseAdNativeData> list, ref bool existNotInstalled)
    {
        for (rowIndex++; rowIndex < rows.Length; rowIndex++)
        {
            var fields = rows[rowIndex].Split('\t');
            if (fields.Length < 2 || fields[1].Length == 0)
            {
                return;
            }
            if (Refusal(fields) is { } why)
            {
                Log.Warn($"HouseAdManager: list line {rowIndex + 1} refused: {why}");
                continue;
            }
            var entry = MakeEntry(fields, rowIndex + 1);
            list.Add(entry);
            if (!entry.installed)
            {
                existNotInstalled = true;
            }
        }
    }

    /// <summary>
    /// Picks the entry to show (rotating past installed entries after enough showings), starts its video on the
    /// manager when it is new, and returns its index; also hands out its store link, name and text.
    /// </summary>
    public static int LoadNativeData(VideoPlayer? video, Image? image, ref string storeLink, out string gameName, out string contents, ref bool haveToLoad)
    {
        gameName = "";
        contents = "";
        if ((HaveToShowNativeBoost && NativeBoostDatas.Count == 0) || (HaveToShowNativeNormal && NativeNormalDatas.Count == 0))
        {
            return 0;
        }
        var list = HaveToShowNativeBoost ? NativeBoostDatas : NativeNormalDatas;
        if (list.Count == 0)
        {
            return 0;
        }
        var index = NativeIndex;
        if ((uint)index >= (uint)list.Count)
        {
            index = 0;
        }
        var shows = NativeShowNum;
        var clicked = NativeClicked;
        var limit = current.IsAlive() ? (clicked ? current.clickedShowNum : current.defaultShowNum) : clicked ? 6 : 3;
        if (shows >= limit || list[index].installed)
        {
            NativeShowNum = 0;
            NativeClicked = false;
            index = NextNotInstalled(list, index);
            NativeIndex = index;
            haveToLoad = true;
        }
        if (!haveToLoad)
        {
            return index;
        }
        var entry = list[index];
        StartVideo(entry, video);
        storeLink = entry.androidStoreLink;
        gameName = entry.gameName;
        contents = entry.contents;
        haveToLoad = false;
        return index;
    }

    private static int NextNotInstalled(List<HouseAdNativeData> list, int index)
    {
        var next = (index + 1) % list.Count;
        for (var step = 0; step < list.Count; step++)
        {
            if (!list[next].installed)
            {
                return next;
            }
            next = (next + 1) % list.Count;
        }
        return index;
    }

    private static void StartVideo(HouseAdNativeData entry, VideoPlayer? video)
    {
        var field = entry.videoFileName;
        var full = field.Contains("http", StringComparison.Ordinal);
        var url = full ? field : NativeVideoFolderUrl + "/" + field;
        if (!video.IsAlive() || !current.IsAlive() || DataManager.CachePath(full ? DataManager.GetFileNameFromUrl(field) : field) is not { } path)
        {
            return;
        }
        current.StartRoutine(DataManager.CachedVideoRoutine(path, url, video, null));
    }

    /// <summary>
    /// Why a list line may not be used, or none: every video or poster must be a plain cache file name or an
    /// address the web client fetches. A store link never refuses a line (<see cref="StoreLinkOf"/>).
    /// </summary>
    public static string? Refusal(string[] fields)
    {
        string Field(int i) => i < fields.Length ? fields[i] : "";
        foreach (var media in new[] { Field(5), Field(8) })
        {
            if (media.Length == 0)
            {
                continue;
            }
            if (media.Contains("http", StringComparison.Ordinal))
            {
                if (!HttpWebClient.IsAllowed(media, out _) || !IsPlainName(DataManager.GetFileNameFromUrl(media)))
                {
                    return $"{Log.Quote(media)} is no address that can be fetched into the cache";
                }
            }
            else if (!IsPlainName(media))
            {
                return $"{Log.Quote(media)} is no plain file name";
            }
        }
        return null;
    }

    /// <summary>The poster's cache path and address, or none when the entry has no usable poster.</summary>
    public static (string Path, string Url)? PosterOf(HouseAdNativeData entry)
    {
        var field = entry.posterFileName;
        if (field.Length == 0)
        {
            return null;
        }
        var full = field.Contains("http", StringComparison.Ordinal);
        var path = DataManager.CachePath(full ? DataManager.GetFileNameFromUrl(field) : field);
        return path is null ? null : (path, full ? field : NativeVideoFolderUrl + "/" + field);
    }

    /// <summary>The entry the cards show now, or none before a list with entries to show.</summary>
    public static HouseAdNativeData? CurrentEntry()
    {
        var list = HaveToShowNativeBoost ? NativeBoostDatas : HaveToShowNativeNormal ? NativeNormalDatas : null;
        return list is { Count: > 0 } ? list[(uint)NativeIndex < (uint)list.Count ? NativeIndex : 0] : null;
    }

    private static bool IsPlainName(string name) =>
        name.Length > 0 && name.AsSpan().IndexOfAny(PathSeparators) < 0 && !name.Contains("..", StringComparison.Ordinal) &&
        name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>
    /// The store link an entry opens: the list's own when it is an absolute https web address; the store's
    /// app-details address for the package when the field is empty or holds no "http" (a market: link, a plain
    /// word); the same address, with one log line, for a link that holds "http" but is no https address (plain
    /// http, javascript:, file:), which would otherwise open something other than a store page.
    /// </summary>
    public static string StoreLinkOf(string link, string package, int line)
    {
        if (link.Length == 0 || !link.Contains("http", StringComparison.Ordinal))
        {
            return PublishManager.AppDetailsAddress(package);
        }
        if (Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && DesktopUrlOpener.IsWebAddress(link))
        {
            return link;
        }
        Log.Warn($"HouseAdManager: list line {line} store link {Log.Quote(link)} is no https address; the store's page for the package is used");
        return PublishManager.AppDetailsAddress(package);
    }

    private static HouseAdNativeData MakeEntry(string[] fields, int line)
    {
        string Field(int i) => i < fields.Length ? fields[i] : "";
        var package = Field(1).Contains('.') ? Field(1) : PackagePrefix + Field(1);
        var store = StoreLinkOf(Field(2), package, line);
        return new HouseAdNativeData(package, store, Field(3), Field(4), Field(5), Field(6), Field(7), DeviceManager.IsPackageInstalled(package), Field(8));
    }
}
