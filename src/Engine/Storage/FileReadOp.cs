using System.Text;

namespace Sniper.Engine;

/// <summary>A read of a whole file that, like a scene load, completes on a later frame; routines can wait on it.</summary>
public sealed class FileReadOp : AsyncOp
{
    internal FileReadOp(string path) => Path = path;

    /// <summary>The file that was asked for.</summary>
    public string Path { get; }

    /// <summary>The file's content once done; none when the read failed.</summary>
    public byte[]? Bytes { get; internal set; }

    /// <summary>The content decoded as UTF-8; none when the read failed.</summary>
    public string? Text => Bytes is null ? null : Encoding.UTF8.GetString(Bytes);

    /// <summary>Why the read failed, or none.</summary>
    public string? Error { get; internal set; }
}
