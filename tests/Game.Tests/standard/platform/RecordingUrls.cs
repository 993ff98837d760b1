using Velmora.Standard;

namespace Sniper.Tests.Standard;

/// <summary>An opener that only records: web addresses as given, mail as the link the desktop opener would build (none when it refuses).</summary>
internal sealed class RecordingUrls : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }

    public bool OpenMail(string address, string subject, string body)
    {
        if (DesktopUrlOpener.MailLink(address, subject, body) is not { } link)
        {
            return false;
        }
        Opened.Add(link);
        return true;
    }
}
