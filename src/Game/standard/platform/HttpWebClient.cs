using System.Net;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// Web GET requests on <see cref="HttpClient"/>, run off the main thread so a frame never waits: https to any host,
/// plain http only to this machine, no redirects, a time-out and a cap on the body's size.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    /// <summary>The largest body accepted unless a client is given another cap: 8 MB, which also bounds a local copy.</summary>
    public const long DefaultMaxBytes = 8L << 20;

    private readonly object gate = new();

    // Made on the first request: the shipped game has no studio server and never makes one. A plain field, not a lazy
    // of the client's type, so that a start without requests never even loads the HTTP library.
    private HttpClient? client;

    /// <summary>A client with the given time-out and byte cap.</summary>
    public HttpWebClient(TimeSpan? timeout = null, long maxBytes = DefaultMaxBytes)
    {
        Timeout = timeout ?? TimeSpan.FromSeconds(10);
        MaxBytes = maxBytes;
    }

    /// <summary>How long a request may take in all.</summary>
    public TimeSpan Timeout { get; }

    /// <summary>The largest body accepted.</summary>
    public long MaxBytes { get; }

    /// <summary>True for an https address, or an http address of this machine.</summary>
    public static bool IsAllowed(string url, out Uri? uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri) || url.Any(char.IsControl))
        {
            return false;
        }
        return uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
    }

    /// <inheritdoc />
    public WebRequest Get(string url)
    {
        var request = new WebRequest(url);
        if (!IsAllowed(url, out var uri))
        {
            Log.Warn($"Web: refused {Log.Quote(url)} (https, or plain http to this machine only)");
            request.Fail("address refused");
            return request;
        }
        _ = Task.Run(() => Fetch(uri!, request));
        return request;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (gate)
        {
            client?.Dispose();
        }
    }

    private HttpClient Client()
    {
        lock (gate)
        {
            return client ??= new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false, ConnectTimeout = Timeout })
            {
                Timeout = System.Threading.Timeout.InfiniteTimeSpan,
            };
        }
    }

    private async Task Fetch(Uri uri, WebRequest request)
    {
        using var timer = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await Client().GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            if (response.StatusCode != HttpStatusCode.OK)
            {
                request.Fail($"HTTP {(int)response.StatusCode} {Log.Escape(response.ReasonPhrase ?? "", Log.QuoteLength)}");
                return;
            }
            if (response.Content.Headers.ContentLength is { } length && length > MaxBytes)
            {
                request.Fail($"the answer of {length} bytes is over the {MaxBytes}-byte cap");
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(timer.Token).ConfigureAwait(false);
            using var body = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(buffer, timer.Token).ConfigureAwait(false)) > 0)
            {
                if (body.Length + read > MaxBytes)
                {
                    request.Fail($"the answer runs over the {MaxBytes}-byte cap");
                    return;
                }
                body.Write(buffer, 0, read);
            }
            request.Complete(body.ToArray());
        }
        catch (OperationCanceledException)
        {
            request.Fail($"no answer within {Timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            request.Fail(e.Message);
        }
    }
}
