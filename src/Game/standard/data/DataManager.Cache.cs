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

    /// <summary>The bytes of an intact local copy in the cache folder; none when missing or damaged.</summary>
    public static byte[]? ReadCachedBytes(string localPath)
    {
        if (!IsCachePath(localPath) || !File.Exists(localPath))
        {
            return null;
        }
        byte[] bytes;
        string check;
        try
        {
            bytes = File.ReadAllBytes(localPath);
            check = File.Exists(localPath + CheckSuffix) ? File.ReadAllText(localPath + CheckSuffix) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"DataManager: cannot read {localPath}: {e.Message}");
            return null;
        }
        if (bytes.Length > 0 && check == CheckOf(bytes))
        {
            return bytes;
        }
        Log.Warn($"DataManager: the local copy {Path.GetFileName(localPath)} is empty, cut short or unchecked; fetching it again");
        Remove(localPath);
        return null;
    }

    /// <summary>The text of an intact local copy; none when missing or damaged.</summary>
    public static string? ReadCachedText(string localPath) => ReadCachedBytes(localPath) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>True when an intact local copy is there.</summary>
    public static bool HasCachedCopy(string localPath) => ReadCachedBytes(localPath) is not null;

    /// <summary>Writes a local copy in the cache folder through a temporary file, then its check; nothing outside the cache folder.</summary>
    public static void WriteFile(string localPath, byte[] bytes)
    {
        if (!IsCachePath(localPath))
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
        try
        {
            File.Delete(localPath);
            File.Delete(localPath + CheckSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"DataManager: cannot remove {localPath}: {e.Message}");
        }
    }
}
