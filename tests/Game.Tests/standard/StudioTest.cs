using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

/// <summary>A phone the tests control: its locale, network, installed apps and system text; vibrations are counted.</summary>
internal sealed class FakeDevice : IDevicePlatform
{
    public string LocaleCountryCode { get; set; } = "US";

    public bool IsInternetReachable { get; set; } = true;

    public HashSet<string> Installed { get; } = new();

    public string OperatingSystem { get; set; } = "Android OS 11 / API-30";

    public string DeviceModel { get; set; } = "Phone X";

    public List<long> Vibrations { get; } = new();

    public void SetWifiEnabled(bool enabled) => IsInternetReachable = enabled;

    public bool IsPackageInstalled(string packageName) => Installed.Contains(packageName);

    public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);
}

/// <summary>A web server the tests fill: an address answers with its text, or fails; every request is counted.</summary>
internal sealed class FakeWeb : IWebClient
{
    public Dictionary<string, byte[]> Pages { get; } = new();

    public List<string> Requests { get; } = new();

    public WebRequest Get(string url)
    {
        Requests.Add(url);
        return new WebRequest(url, Pages.TryGetValue(url, out var bytes) ? bytes : null, "404 not found");
    }
}

/// <summary>
/// A headless game with the studio platform replaced by fakes (device, addresses opened, web, clock, a temporary
/// cache folder), input fed at the start of a frame, and everything put back afterwards.
/// </summary>
internal sealed class StudioTest : IDisposable
{
    private readonly Queue<Action<InputState>> input = new();

    public StudioTest(double dt = 1.0 / 60, int width = 540, int height = 960, Action<ResourceRegistry>? resources = null)
    {
        Test = new GameTestApp(dt: dt, width: width, height: height, resources: resources);
        Test.App.AddFrameStartHook(() =>
        {
            if (input.TryDequeue(out var step))
            {
                step(Test.App.Input);
            }
        });
        Cache = Path.Combine(Path.GetTempPath(), "studio-test-" + Guid.NewGuid().ToString("N"));
        StudioPlatform.Device = Device;
        StudioPlatform.Web = Web;
        StudioPlatform.Urls = Urls;
        StudioPlatform.Now = () => Now;
        StudioPlatform.CacheFolder = Cache;
        StudioPlatform.ProductName = "Sniper";
        ForgetLoadedList();
    }

    public GameTestApp Test { get; }

    public FakeDevice Device { get; } = new();

    public FakeWeb Web { get; } = new();

    public RecordingUrls Urls { get; } = new();

    public List<string> Opened => Urls.Opened;

    public DateTime Now { get; set; } = new(2024, 5, 10, 12, 0, 0);

    public string Cache { get; }

    public void Frames(int n = 1) => Test.Frames(n);

    /// <summary>Runs one frame whose input is set by the action.</summary>
    public void InputFrame(Action<InputState> step)
    {
        input.Enqueue(step);
        Test.Frames(1);
    }

    /// <summary>Makes an object from a one-off template, so that its fields are set before its creation step.</summary>
    public static GameObject Build(string name, Func<GameObject> build, Transform? parent = null) =>
        EngineObject.Instantiate(new Template(name, build), parent)!;

    /// <summary>A UI object under a parent.</summary>
    public static GameObject Ui(string name, Transform? parent = null, Vector2? size = null)
    {
        var go = new GameObject(name, ui: true);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, keepWorldPose: false);
        }
        ((RectTransform)go.Transform).SizeDelta = size ?? new Vector2(100, 100);
        return go;
    }

    // The library keeps what it loaded in statics: a card made before its manager would see the last test's list, and
    // a menu built in a later test would show the studio card over the spot its taps aim at.
    private static void ForgetLoadedList()
    {
        HouseAdManager.LoadedNativeData = false;
        HouseAdManager.LoadNativeDataEndAction = null;
    }

    public void Dispose()
    {
        Test.Dispose();
        StudioPlatform.Reset();
        ForgetLoadedList();
        if (Directory.Exists(Cache))
        {
            Directory.Delete(Cache, true);
        }
    }
}
