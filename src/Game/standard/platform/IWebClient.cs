namespace Velmora.Standard;

/// <summary>Web GET requests; each completes on a later frame.</summary>
public interface IWebClient
{
    /// <summary>Starts a GET request for the address.</summary>
    WebRequest Get(string url);
}
