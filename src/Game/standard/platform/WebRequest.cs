using System.Text;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// A GET request in flight across frames: done no earlier than the frame after it was made, then either bytes or an
/// error. A client completes it from any thread; the game reads it on the main thread.
/// </summary>
public sealed class WebRequest
{
    private readonly int madeFrame;
    private byte[]? bytes;
    private string? error;
    private int finished;

    /// <summary>A request for the address that will end with the given bytes, or the given error when they are none.</summary>
    public WebRequest(string url, byte[]? bytes, string? error)
        : this(url)
    {
        if (bytes is not null)
        {
            Complete(bytes);
        }
        else
        {
            Fail(error ?? "request failed");
        }
    }

    /// <summary>A request still waiting for its client to complete or fail it.</summary>
    public WebRequest(string url)
    {
        Url = url;
        madeFrame = Time.FrameCount;
    }

    /// <summary>The address asked for.</summary>
    public string Url { get; }

    /// <summary>True once the answer is in, from the frame after the request was made on.</summary>
    public bool IsDone => Volatile.Read(ref finished) == 1 && (Time.FrameCount > madeFrame || Application.Current is null);

    /// <summary>Why the request failed once done, or none.</summary>
    public string? Error => IsDone ? error : null;

    /// <summary>The response body once done; none on failure.</summary>
    public byte[]? Bytes => IsDone ? bytes : null;

    /// <summary>The body as UTF-8 text once done; none on failure.</summary>
    public string? Text => Bytes is { } b ? Encoding.UTF8.GetString(b) : null;

    /// <summary>Ends the request with its body; only the first ending counts.</summary>
    public void Complete(byte[] body) => Finish(body, null);

    /// <summary>Ends the request with an error; only the first ending counts.</summary>
    public void Fail(string why) => Finish(null, why);

    private void Finish(byte[]? body, string? why)
    {
        lock (Url)
        {
            if (finished == 1)
            {
                return;
            }
            bytes = body;
            error = why;
            Volatile.Write(ref finished, 1);
        }
    }
}
