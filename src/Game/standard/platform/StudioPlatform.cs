using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The platform services the studio library uses, the desktop stand-ins unless something sets its own.</summary>
public static class StudioPlatform
{
    private static string? cacheFolder;

    // Made when first used: the desktop opener names the process library, which a start that opens no address never loads.
    private static IUrlOpener? urls;

    /// <summary>Locale, network, installed apps, system description and vibration.</summary>
    public static IDevicePlatform Device { get; set; } = new DesktopDevicePlatform();

    /// <summary>Opens web, store and mail addresses.</summary>
    public static IUrlOpener Urls
    {
        get => urls ??= new DesktopUrlOpener();
        set => urls = value;
    }

    /// <summary>Web GET requests.</summary>
    public static IWebClient Web { get; set; } = new HttpWebClient();

    /// <summary>The application's product name, shown in the quit question and the feedback mail.</summary>
    public static string ProductName { get; set; } = DefaultProductName();

    /// <summary>Decodes downloaded pictures.</summary>
    public static IImageDecoder Images { get; set; } = new StbImageDecoder();

    /// <summary>The local clock; tests set their own.</summary>
    public static Func<DateTime> Now { get; set; } = () => DateTime.Now;

    /// <summary>The folder for downloaded copies: "cache" beside the preferences file, or under the system's temporary folder.</summary>
    public static string CacheFolder
    {
        get => cacheFolder ?? DefaultCacheFolder();
        set => cacheFolder = value;
    }

    /// <summary>Puts every service back to its desktop stand-in.</summary>
    public static void Reset()
    {
        Device = new DesktopDevicePlatform();
        urls = null;
        Web = new HttpWebClient();
        Images = new StbImageDecoder();
        Now = () => DateTime.Now;
        cacheFolder = null;
        ProductName = DefaultProductName();
    }

    private static string DefaultProductName() => typeof(StudioPlatform).Assembly.GetName().Name ?? "Game";

    private static string DefaultCacheFolder()
    {
        var prefs = Application.Current?.Prefs.Path;
        var folder = string.IsNullOrEmpty(prefs) ? null : Path.GetDirectoryName(Path.GetFullPath(prefs));
        return Path.Combine(folder ?? Path.Combine(Path.GetTempPath(), "velmora"), "cache");
    }
}
