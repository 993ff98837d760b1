namespace Velmora.Standard;

/// <summary>The desktop has no studio server to reach: every request fails cleanly on the next frame.</summary>
public sealed class OfflineWebClient : IWebClient
{
    /// <inheritdoc />
    public WebRequest Get(string url) => new(url, null, "no web access on this machine");
}
