using System.Text;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A GET request: done on a later frame than it was made, then either bytes or an error.</summary>
public sealed class WebRequest
{
    private readonly int madeFrame;
    private readonly byte[]? bytes;

    /// <summary>A request for the address that will end with the given bytes, or the given error when they are none.</summary>
    public WebRequest(string url, byte[]? bytes, string? error)
    {
        Url = url;
        this.bytes = bytes;
        Error = bytes is null ? error ?? "request failed" : null;
        madeFrame = Time.FrameCount;
    }

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>True from the frame after the request was made.</summary>
    public bool IsDone => Time.FrameCount > madeFrame || Application.Current is null;

    /// <summary>Why the request failed once done, or none.</summary>
    public string? Error { get; }

    /// <summary>The response body once done; none on failure.</summary>
    public byte[]? Bytes => IsDone ? bytes : null;

    /// <summary>The body as UTF-8 text once done; none on failure.</summary>
    public string? Text => Bytes is { } b ? Encoding.UTF8.GetString(b) : null;
}
