using System.Diagnostics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Opens http and https addresses with xdg-open, the address passed as one argument and never through a shell; anything else is refused.</summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Action<ProcessStartInfo> start;

    /// <summary>Starts xdg-open.</summary>
    public DesktopUrlOpener()
        : this(info => Process.Start(info)?.Dispose())
    {
    }

    /// <summary>Starts processes through the given function (tests record them instead).</summary>
    public DesktopUrlOpener(Action<ProcessStartInfo> start) => this.start = start;

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warn($"Not opened (only http and https addresses are opened): \"{url}\"");
            return false;
        }
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            start(info);
            Log.Info($"Opened {url}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"Could not open {url}: {e.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address without control characters.</summary>
    public static bool IsWebAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl))
        {
            return false;
        }
        return Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
    }
}
