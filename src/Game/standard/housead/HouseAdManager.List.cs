using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Reading the list and choosing the entry to show.</summary>
public sealed partial class HouseAdManager
{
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
            var entry = MakeEntry(fields);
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

    private static HouseAdNativeData MakeEntry(string[] fields)
    {
        string Field(int i) => i < fields.Length ? fields[i] : "";
        var package = Field(1).Contains('.') ? Field(1) : PackagePrefix + Field(1);
        var store = Field(2);
        if (store.Length == 0 || !store.Contains("http", StringComparison.Ordinal))
        {
            store = PublishManager.AppDetailsAddress(package);
        }
        return new HouseAdNativeData(package, store, Field(3), Field(4), Field(5), Field(6), Field(7), DeviceManager.IsPackageInstalled(package));
    }
}
