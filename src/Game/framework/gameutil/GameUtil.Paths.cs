namespace Sniper;

/// <summary>The game's helper functions; this part splits paths and makes directories.</summary>
public static partial class GameUtil
{
    /// <summary>The text after the last separator ("/" or "\"); none for an empty path.</summary>
    public static string? PathFileName(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var slash = path.LastIndexOfAny(Separators);
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>Everything up to and including the last separator; none for an empty path.</summary>
    public static string? PathDirectory(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        return path[..(path.Length - PathFileName(path)!.Length)];
    }

    /// <summary>The lower-case text after the last "." of the part before the first "?"; none for an empty path.</summary>
    public static string? PathExtension(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        var query = path.IndexOf('?');
        var part = query < 0 ? path : path[..query];
        var dot = part.LastIndexOf('.');
        return (dot < 0 ? part : part[(dot + 1)..]).ToLowerInvariant();
    }

    /// <summary>The file name without its last extension; none for an empty path.</summary>
    public static string? PathBaseName(string? path)
    {
        var name = PathFileName(path);
        if (name is null || !name.Contains('.'))
        {
            return name;
        }
        var extension = PathExtension(name)!;
        return extension.Length == 0 ? name : name[..Math.Max(0, name.Length - extension.Length - 1)];
    }

    /// <summary>Creates every directory along the path ("file://" prefixes dropped, "\" read as "/"); a leading "/" is kept.</summary>
    public static void CreateDirectories(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return;
        }
        var normalized = path.Replace("file://", "").Replace('\\', '/');
        var running = normalized.StartsWith('/') ? "/" : "";
        foreach (var piece in normalized.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            running = running.Length == 0 || running.EndsWith('/') ? running + piece : running + "/" + piece;
            if (piece != ".." && !Directory.Exists(running))
            {
                Directory.CreateDirectory(running);
            }
        }
    }

    private static readonly char[] Separators = { '/', '\\' };
}
