namespace Sniper.Engine;

/// <summary>Tells the kind of file at a path without opening it: opening a FIFO blocks and a device may never end.</summary>
public static class FileKinds
{
    /// <summary>The kind of file at a path (links followed).</summary>
    public static FileKind Of(string path)
    {
        if (Directory.Exists(path))
        {
            return FileKind.Directory;
        }
        if (!File.Exists(path))
        {
            return FileKind.Missing;
        }
        if (!OperatingSystem.IsLinux())
        {
            return FileKind.Regular;
        }
        return Stat(path, followLinks: true);
    }

    /// <summary>The kind of the entry at a path itself: a link is <see cref="FileKind.Link"/>, never followed.</summary>
    public static FileKind OfEntry(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null)
        {
            return FileKind.Link;
        }
        if (!info.Exists)
        {
            return Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
        }
        return OperatingSystem.IsLinux() ? Stat(path, followLinks: false) : FileKind.Regular;
    }

    /// <summary>A name of the kind for a log line.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a directory",
        FileKind.Link => "a symbolic link",
        FileKind.Fifo => "a FIFO",
        FileKind.Device => "a device",
        FileKind.Special => "a special file",
        FileKind.Missing => "missing",
        FileKind.Unknown => "out of reach",
        _ => "a regular file",
    };

    private static FileKind Stat(string path, bool followLinks)
    {
        try
        {
            return NativeFiles.TryStat(path, followLinks, out var kind, out _, out _) ? kind : FileKind.Regular;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return FileKind.Regular;
        }
    }
}
