using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The game's publishing facts: release date, the studio server's address and folders, and the store, social and policy links.</summary>
public sealed class PublishManager : Behaviour
{
    private static PublishManager? current;

    /// <summary>Release year (scene).</summary>
    public int releaseYear = 2021;

    /// <summary>Release month (scene).</summary>
    public int releaseMonth = 1;

    /// <summary>Release day (scene).</summary>
    public int releaseDay = 1;

    /// <summary>Release hour (scene).</summary>
    public int releaseHour;

    /// <summary>The studio server's address, a setting of the scene.</summary>
    public string domain = "";

    /// <summary>Server folder of the shared library's files.</summary>
    public string controllerFolder = "";

    /// <summary>Server folder of this game's files.</summary>
    public string gameFolder = "";

    /// <summary>The game's store page.</summary>
    public string androidProductPage = "";

    /// <summary>The studio's developer name in the Android store.</summary>
    public string developerName = "";

    /// <summary>The game's page in the other store.</summary>
    public string iosProductPage = "";

    /// <summary>The studio's page in the Android store.</summary>
    public string AndroidDeveloperStore = "";

    /// <summary>The studio's page in the other store.</summary>
    public string IosDeveloperStore = "";

    /// <summary>The studio's page on Facebook.</summary>
    public string FacebookPage = "";

    /// <summary>The studio's page on Instagram.</summary>
    public string InstagramPage = "";

    /// <summary>The studio's page on Twitter.</summary>
    public string TwitterPage = "";

    /// <summary>The studio's privacy policy.</summary>
    public string PolicyPage = "";

    /// <summary>Prefix of Android store links.</summary>
    public string AndroidStorePrefix = "";

    /// <summary>Prefix of the other store's links.</summary>
    public string IosStorePrefix = "";

    /// <summary>The release moment, made at creation.</summary>
    public DateTime releaseDate;

    /// <summary>The Android store's address, under which app and developer pages live.</summary>
    public static string StoreAddress { get; set; } = "https://play.google.com";

    /// <summary>The live manager, or none.</summary>
    public static PublishManager? Instance => current;

    /// <summary>The studio server's address; empty without a manager.</summary>
    public static string Domain => Live?.domain ?? "";

    /// <summary>The library's server folder.</summary>
    public static string ControllerFolder => Live?.controllerFolder ?? "";

    /// <summary>This game's server folder.</summary>
    public static string GameFolder => Live?.gameFolder ?? "";

    /// <summary>The release moment; the start of 2021 without a manager.</summary>
    public static DateTime ReleaseDate => Live?.releaseDate ?? new DateTime(2021, 1, 1);

    private static PublishManager? Live => current.IsAlive() ? current : null;

    /// <summary>Becomes the manager and works out the release moment.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        try
        {
            releaseDate = new DateTime(releaseYear, releaseMonth, releaseDay, releaseHour, 0, 0);
        }
        catch (ArgumentOutOfRangeException)
        {
            Log.Warn($"PublishManager: no such release date {releaseYear}-{releaseMonth}-{releaseDay} {releaseHour}:00");
            releaseDate = new DateTime(2021, 1, 1);
        }
    }

    /// <summary>The store's app-details address of a package.</summary>
    public static string AppDetailsAddress(string packageName) => $"{StoreAddress}/store/apps/details?id={Uri.EscapeDataString(packageName)}";

    /// <summary>Opens the game's store page.</summary>
    public static void OpenProductPage() => StudioPlatform.Urls.Open(Live?.androidProductPage ?? "");

    /// <summary>Opens the studio's developer page in the Android store.</summary>
    public static void OpenDeveloperStore() =>
        StudioPlatform.Urls.Open($"{StoreAddress}/store/apps/developer?id={Uri.EscapeDataString(Live?.developerName ?? "")}");

    /// <summary>Opens the studio's Facebook page when online; offline shows the no-internet box and returns false.</summary>
    public static bool OpenFacebookPage() => OpenOnline(Live?.FacebookPage);

    /// <summary>Opens the studio's Instagram page when online; offline shows the no-internet box and returns false.</summary>
    public static bool OpenInstagramPage() => OpenOnline(Live?.InstagramPage);

    /// <summary>Opens the studio's Twitter page when online; offline shows the no-internet box and returns false.</summary>
    public static bool OpenTwitterPage() => OpenOnline(Live?.TwitterPage);

    /// <summary>Opens the privacy policy when online (the studio settings' page without a manager); offline shows the no-internet box.</summary>
    public static void OpenPolicyPage() => OpenOnline(Live?.PolicyPage ?? StudioSettings.Current.PrivacyPage);

    private static bool OpenOnline(string? url)
    {
        if (!StudioPlatform.Device.IsInternetReachable)
        {
            CommonUI.ShowInternetCautionScreen();
            return false;
        }
        StudioPlatform.Urls.Open(url ?? "");
        return true;
    }
}
