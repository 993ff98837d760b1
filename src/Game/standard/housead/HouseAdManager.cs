using System.Collections;
using System.Text;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// House advertisements for the studio's other games: a version file and a tab-separated list fetched from the
/// studio's server, the list kept in the cache folder and fetched again only for a newer version, installed games
/// marked, and the choice of the entry a card shows, rotating after a number of showings.
/// </summary>
public sealed partial class HouseAdManager : Behaviour
{
    private static HouseAdManager? current;

    /// <summary>Name of the version file on the server (scene).</summary>
    public string nativeVersionTextFile = "";

    /// <summary>Name of the list file on the server and in the cache (scene).</summary>
    public string nativeDataTextFile = "";

    /// <summary>Showings of an untapped entry before the next one.</summary>
    public int defaultShowNum = 3;

    /// <summary>Showings of a tapped entry before the next one.</summary>
    public int clickedShowNum = 6;

    /// <summary>The live manager, or none.</summary>
    public static HouseAdManager? Instance => current;

    /// <summary>The web folder of the promotional videos, from the list's first line.</summary>
    public static string NativeVideoFolderUrl { get; set; } = "";

    /// <summary>The boosted entries.</summary>
    public static List<HouseAdNativeData> NativeBoostDatas { get; private set; } = new();

    /// <summary>The normal entries.</summary>
    public static List<HouseAdNativeData> NativeNormalDatas { get; private set; } = new();

    /// <summary>Some boosted entry is not installed.</summary>
    public static bool HaveToShowNativeBoost { get; set; }

    /// <summary>Some normal entry is not installed.</summary>
    public static bool HaveToShowNativeNormal { get; set; }

    /// <summary>A list has been loaded.</summary>
    public static bool LoadedNativeData { get; set; }

    /// <summary>The date of the downloaded version file.</summary>
    public static DateTime nativeUpdateDate;

    /// <summary>Runs when a list has been loaded.</summary>
    public static Action? LoadNativeDataEndAction { get; set; }

    /// <summary>Some not-installed entry has a video (for a popup to use).</summary>
    public static bool ExistNotInstalledNativeVideo { get; set; }

    /// <summary>Some not-installed entry has a picture (for a popup to use).</summary>
    public static bool ExistNotInstalledNativeImage { get; set; }

    /// <summary>Becomes the manager (a second one switches itself off) with empty lists.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        NativeBoostDatas = new List<HouseAdNativeData>();
        NativeNormalDatas = new List<HouseAdNativeData>();
        HaveToShowNativeBoost = false;
        HaveToShowNativeNormal = false;
        LoadedNativeData = false;
    }

    /// <summary>Offline, uses the cached list at once; then fetches a newer one once the network is there.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!ReferenceEquals(current, this))
        {
            return;
        }
        var online = StudioPlatform.Device.IsInternetReachable;
        if (!online && ReadLocalList() is { } cached)
        {
            LoadNativeDatas(cached);
            LoadedNativeData = true;
        }
        StartRoutine(DownloadRoutine(online));
    }

    /// <summary>True unless the device's Android API level can be read and is 20 or lower.</summary>
    public static bool CheckAndroidVersion() => !(DeviceManager.GetAndroidVersionNum(out var version) && version <= 20);

    private string? LocalListPath => DataManager.CachePath(nativeDataTextFile);

    private string? ReadLocalList() => LocalListPath is { } path ? DataManager.ReadCachedText(path) : null;

    /// <summary>The server address of a file: the studio data's address, the library's folder (when set), the file name.</summary>
    public static string ServerUrl(string fileName) =>
        string.Join("/", new[] { PublishManager.Domain, PublishManager.ControllerFolder, fileName }.Where(part => part.Length > 0));

    // Online a moment ago goes on at once: asking the system again in the same frame tells nothing new, and costs a
    // read of every network interface's state.
    private IEnumerator DownloadRoutine(bool online)
    {
        while (!online && !StudioPlatform.Device.IsInternetReachable)
        {
            yield return TimeExtensions.WaitRealSeconds(1);
        }
        if (PublishManager.Domain.Length == 0)
        {
            // The shipped configuration: no server is the normal case, not a fault.
            Log.Info("HouseAdManager: no studio server address is set");
            yield break;
        }
        var buffer = new StringBuilder();
        yield return DataManager.LoadWebTextRoutine(buffer, ServerUrl(nativeVersionTextFile));
        if (buffer.Length == 0)
        {
            UseCachedList();
            yield break;
        }
        if (!DataManager.TryGetDateTime(buffer.ToString(), out nativeUpdateDate))
        {
            Log.Warn("HouseAdManager: the version file's date stamp does not parse");
            yield break;
        }
        buffer.Clear();
        var local = ReadLocalList();
        if (LastUpdateHouseAdNative >= nativeUpdateDate && local is not null)
        {
            buffer.Append(local);
        }
        else
        {
            yield return DataManager.LoadWebTextRoutine(buffer, ServerUrl(nativeDataTextFile));
            if (buffer.Length == 0)
            {
                UseCachedList();
                yield break;
            }
            if (LocalListPath is { } path)
            {
                DataManager.WriteFile(path, Encoding.UTF8.GetBytes(buffer.ToString()));
            }
            // Only a list that arrived makes its version the one seen: a failed download is tried again next time.
            UpdateLastHouseAdNativeDate(nativeUpdateDate);
        }
        Finish(buffer.ToString());
    }

    private void UseCachedList()
    {
        if (!LoadedNativeData && ReadLocalList() is { } cached)
        {
            Finish(cached);
        }
    }

    private static void Finish(string text)
    {
        LoadNativeDatas(text);
        LoadedNativeData = true;
        LoadNativeDataEndAction?.Invoke();
    }
}
