using System.Diagnostics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// Opens http and https addresses, and mail to one plain address, with xdg-open: the address passed as one argument
/// and never through a shell. Every other kind of address is refused. When xdg-open cannot be started the player is
/// told in the common caution box, since nothing else on screen would show that the press did anything.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    /// <summary>The caution box's head line when a web page could not be opened.</summary>
    public const string PageNotOpened = "Could not open the page";

    /// <summary>The caution box's head line when no mail program could be started.</summary>
    public const string MailNotOpened = "Could not open a mail program";

    /// <summary>The most characters of an address the caution box shows; a longer one keeps its start and its end.</summary>
    public const int ShownAddressLength = 120;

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
            Log.Warn($"Not opened (only http and https addresses are opened): {Log.Quote(url)}");
            return false;
        }
        return Start(url, PageNotOpened, Shown(url));
    }

    /// <summary>An address as the caution box shows it: whole up to <see cref="ShownAddressLength"/> characters, else its start and end around "...".</summary>
    public static string Shown(string address)
    {
        if (address.Length <= ShownAddressLength)
        {
            return address;
        }
        const string Gap = "...";
        var tail = (ShownAddressLength - Gap.Length) / 3;
        var head = ShownAddressLength - Gap.Length - tail;
        if (char.IsHighSurrogate(address[head - 1]))
        {
            head--;
        }
        var from = address.Length - tail;
        if (char.IsLowSurrogate(address[from]))
        {
            from++;
        }
        return address[..head] + Gap + address[from..];
    }

    private bool Start(string url, string failedHead, string failedBody)
    {
        var info = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        try
        {
            start(info);
            Log.Info($"Opened {Log.Quote(url)}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"Could not open {Log.Quote(url)}: {e.Message}");
            CommonUI.ShowCautionScreen(failedHead, failedBody);
            return false;
        }
    }

    /// <inheritdoc />
    public bool OpenMail(string address, string subject, string body)
    {
        if (MailLink(address, subject, body) is not { } link)
        {
            Log.Warn($"Mail not opened: {Log.Quote(address)} is not one plain mail address");
            return false;
        }
        return Start(link, MailNotOpened, address);
    }

    /// <summary>
    /// The "mailto:" address of a message to one plain mail address (no name, no list, no query of its own) with the
    /// subject and body escaped; none for any other recipient.
    /// </summary>
    public static string? MailLink(string? address, string subject, string body)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Any(c => char.IsControl(c) || char.IsWhiteSpace(c) || c is '?' or '&' or '%' or ',' or ';' or '/' or ':'))
        {
            return null;
        }
        if (!System.Net.Mail.MailAddress.TryCreate(address, out var mail) || mail.Address != address || mail.DisplayName.Length > 0)
        {
            return null;
        }
        return "mailto:" + address + "?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(body);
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
