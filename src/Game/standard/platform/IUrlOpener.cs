namespace Velmora.Standard;

/// <summary>Hands an address to the platform, which opens the browser, the store or the mail program.</summary>
public interface IUrlOpener
{
    /// <summary>Opens the address; false when it was refused or could not be handed over.</summary>
    bool Open(string url);
}
