using Microsoft.Win32.SafeHandles;

namespace Sniper.Engine;

/// <summary>
/// Reads a file only when it is a regular file within a size cap, never waiting: a FIFO, a device or (when links are
/// not followed) a link is refused without being read, and on Linux the open itself cannot block or follow a link
/// swapped in after the check, so no read can hold a frame or fill the memory.
/// </summary>
public static class RegularFile
{
    private const int NoEntry = 2;
    private const int NotFolder = 20;

    /// <summary>
    /// The whole content of the file at a path; none with the reason (and what stands there) when it is missing, is no
    /// regular file, is larger than <paramref name="maxBytes"/> or cannot be read. A path that cannot be looked at at
    /// all is <see cref="FileKind.Unknown"/>, never missing, so no caller writes over what it could not see.
    /// </summary>
    public static byte[]? TryRead(string path, long maxBytes, bool followLinks, out FileKind kind, out string? problem)
    {
        problem = null;
        kind = FileKind.Missing;
        try
        {
            return NativeFiles.Supported ? ReadNative(path, maxBytes, followLinks, out kind, out problem) : ReadPortable(path, maxBytes, followLinks, out kind, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            kind = kind == FileKind.Missing ? FileKind.Unknown : kind;
            problem = e.Message;
            return null;
        }
    }

    /// <summary>
    /// What stands at a path, told without opening it; <see cref="FileKind.Unknown"/> with the reason when the path
    /// cannot be looked at (no search permission on a folder on the way, links that loop).
    /// </summary>
    public static FileKind KindOf(string path, bool followLinks, out string? problem)
    {
        problem = null;
        if (!NativeFiles.Supported)
        {
            return followLinks ? FileKinds.Of(path) : FileKinds.OfEntry(path);
        }
        if (NativeFiles.TryStat(path, followLinks, out var kind, out _, out var errno))
        {
            return kind;
        }
        // Missing, or a folder on the way is missing or no folder: nothing is there, as far as a reader can tell.
        if (errno is NoEntry or NotFolder)
        {
            return FileKind.Missing;
        }
        problem = NativeFiles.Describe(errno);
        return FileKind.Unknown;
    }

    private static byte[]? ReadNative(string path, long maxBytes, bool followLinks, out FileKind kind, out string? problem)
    {
        problem = null;
        var flags = NativeFiles.ReadOnly | NativeFiles.NonBlocking | NativeFiles.NoTerminal | NativeFiles.CloseOnExec | (followLinks ? 0 : NativeFiles.NoFollow);
        // The kind is asked first so that a FIFO or a device is never opened at all.
        kind = KindOf(path, followLinks, out problem);
        if (kind is FileKind.Missing or FileKind.Unknown)
        {
            problem ??= "missing";
            return null;
        }
        if (kind != FileKind.Regular)
        {
            problem = $"it is {FileKinds.Describe(kind)}, not a regular file";
            return null;
        }
        using var handle = NativeFiles.Open(path, flags, 0, out var errno);
        if (handle.IsInvalid)
        {
            kind = errno == NativeFiles.LinkLoop ? FileKind.Link : kind;
            problem = errno == NativeFiles.LinkLoop ? "it is a symbolic link, not a regular file" : NativeFiles.Describe(errno);
            return null;
        }
        // What was opened may not be what was looked at: something else can have been put there in between.
        if (!NativeFiles.TryStat(handle, out kind, out var size) || kind != FileKind.Regular)
        {
            problem = $"it is {FileKinds.Describe(kind)}, not a regular file";
            return null;
        }
        return ReadCapped(handle, size, maxBytes, ref problem);
    }

    private static byte[]? ReadCapped(SafeFileHandle handle, long size, long maxBytes, ref string? problem)
    {
        if (size > maxBytes)
        {
            problem = $"it holds {size} bytes, more than the {maxBytes} allowed";
            return null;
        }
        // One byte more than the cap is asked for, so a file that grew since its size was read is caught too.
        var buffer = new byte[Math.Min(maxBytes + 1, Math.Max(size, 0) + 1)];
        var total = 0;
        while (total < buffer.Length)
        {
            var read = RandomAccess.Read(handle, buffer.AsSpan(total), total);
            if (read == 0)
            {
                break;
            }
            total += read;
            if (total == buffer.Length && total <= maxBytes)
            {
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1, buffer.Length * 2L));
            }
        }
        if (total > maxBytes)
        {
            problem = $"it holds more than the {maxBytes} bytes allowed";
            return null;
        }
        return total == buffer.Length ? buffer : buffer[..total];
    }

    private static byte[]? ReadPortable(string path, long maxBytes, bool followLinks, out FileKind kind, out string? problem)
    {
        problem = null;
        kind = followLinks ? FileKinds.Of(path) : FileKinds.OfEntry(path);
        if (kind != FileKind.Regular)
        {
            problem = kind == FileKind.Missing ? "missing" : $"it is {FileKinds.Describe(kind)}, not a regular file";
            return null;
        }
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return ReadCapped(handle, RandomAccess.GetLength(handle), maxBytes, ref problem);
    }
}
