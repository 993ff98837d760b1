using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The local copies: each written to a temporary file and renamed into place, with a check file beside it that
/// holds its length and hash. A copy is trusted only when both agree; an empty, cut-short or changed copy is
/// removed (with a log line) and fetched again.
/// </summary>
public sealed partial class DataManager
{
    private const string CheckSuffix = ".check";

    /// <summary>The largest check file: a length and a hash.</summary>
    private const int MaxCheckBytes = 256;

    /// <summary>
    /// The bytes of an intact local copy in the cache folder; none when missing or damaged. Only a regular file within
    /// the download cap is read, without waiting: a link, a FIFO, a device or anything larger is removed with one line
    /// and fetched again, so no copy can hold a frame or fill the memory. A path that cannot be looked at is fetched
    /// with one line and left as it stands.
    /// </summary>
    public static byte[]? ReadCachedBytes(string localPath)
    {
        if (!IsCachePath(localPath))
        {
            return null;
        }
        var name = Log.Quote(Path.GetFileName(localPath));
        var bytes = RegularFile.TryRead(localPath, HttpWebClient.DefaultMaxBytes, followLinks: false, out var kind, out var problem);
        if (bytes is null)
        {
            if (kind == FileKind.Unknown)
            {
                // What stands there cannot be seen, so it is neither removed nor written over.
                Log.Warn($"DataManager: the local copy {name} cannot be looked at ({problem}); it is fetched again and not kept");
            }
            else if (kind != FileKind.Missing)
            {
                Log.Warn($"DataManager: the local copy {name} is not read ({problem}); it is removed and fetched again");
                Remove(localPath);
            }
            return null;
        }
        var check = RegularFile.TryRead(localPath + CheckSuffix, MaxCheckBytes, followLinks: false, out _, out _);
        if (bytes.Length > 0 && check is not null && Encoding.ASCII.GetString(check) == CheckOf(bytes))
        {
            return bytes;
        }
        Log.Warn($"DataManager: the local copy {name} is empty, cut short or unchecked; fetching it again");
        Remove(localPath);
        return null;
    }

    /// <summary>The text of an intact local copy; none when missing or damaged.</summary>
    public static string? ReadCachedText(string localPath) => ReadCachedBytes(localPath) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>True when an intact local copy is there.</summary>
    public static bool HasCachedCopy(string localPath) => ReadCachedBytes(localPath) is not null;

    /// <summary>
    /// Writes a local copy in the cache folder through a temporary file, then its check; nothing outside the cache
    /// folder, and nothing where the path cannot be looked at (the read before has said why).
    /// </summary>
    public static void WriteFile(string localPath, byte[] bytes)
    {
        if (!IsCachePath(localPath) || RegularFile.KindOf(localPath, followLinks: false, out _) == FileKind.Unknown)
        {
            return;
        }
        try
        {
            FindAndCreateFolder(localPath);
            File.Delete(localPath + CheckSuffix);
            WriteAtomically(localPath, bytes);
            WriteAtomically(localPath + CheckSuffix, Encoding.ASCII.GetBytes(CheckOf(bytes)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"DataManager: cannot write {localPath}: {e.Message}");
        }
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        var temp = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }

    private static string CheckOf(byte[] bytes) =>
        bytes.Length.ToString(CultureInfo.InvariantCulture) + " " + Convert.ToHexString(SHA256.HashData(bytes));

    private static void Remove(string localPath)
    {
        foreach (var path in new[] { localPath, localPath + CheckSuffix })
        {
            try
            {
                // An empty folder in a copy's place goes too; a link goes as a link, never what it points at.
                if (FileKinds.OfEntry(path) == FileKind.Directory)
                {
                    Directory.Delete(path);
                }
                else
                {
                    File.Delete(path);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"DataManager: cannot remove {path}: {e.Message}");
            }
        }
    }
}
