namespace Velmora.Standard;

/// <summary>Hands an address to the platform, which opens the browser, the store or the mail program.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; false when it was refused or could not be handed over.</summary>
    bool Open(string url);

    /// <summary>Opens the mail program on a message to one plain address; false when the address was refused or nothing could be started.</summary>
    bool OpenMail(string address, string subject, string body);
}
