using System.Diagnostics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Opens web pages in the system browser: http and https addresses only, handed over as one argument.</summary>
public static class WebPage
{
    /// <summary>What hands an address to the browser; tests set their own.</summary>
    public static Func<Uri, bool> Launcher { get; set; } = Launch;

    /// <summary>Opens the address; false (with a log line) for anything but an absolute http(s) address or when the browser could not be started.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn($"Not a web page address: \"{address}\"");
            return false;
        }
        Log.Info($"Opening {uri.AbsoluteUri}");
        return Launcher(uri);
    }

    private static bool Launch(Uri uri)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn($"No browser could be started for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
