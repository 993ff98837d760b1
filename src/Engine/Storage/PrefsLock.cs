using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Sniper.Engine;

/// <summary>
/// An advisory lock file beside the preferences, held for the whole run, so two instances never write over each
/// other's progress. The system lets go of it when the holder dies, so a lock left by a dead process is taken over.
/// Only a regular file is ever opened as the lock: a link, a device, a FIFO or a directory at its path is refused
/// untouched, so the lock can never be made to write through a link into another file.
/// </summary>
public sealed class PrefsLock : IDisposable
{
    private readonly IDisposable handle;

    private PrefsLock(string path, IDisposable handle)
    {
        Path = path;
        this.handle = handle;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>The lock file of a preferences file.</summary>
    public static string PathFor(string prefsPath) => prefsPath + ".lock";

    /// <summary>
    /// Takes the lock of a preferences file. None with <paramref name="heldElsewhere"/> true when another process
    /// holds it; none with it false and the reason when the lock cannot be had at all (the run must then not save).
    /// </summary>
    public static PrefsLock? TryTake(string prefsPath, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        var path = PathFor(prefsPath);
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            var kind = FileKinds.OfEntry(full);
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                problem = $"the lock file {path} is {FileKinds.Describe(kind)}, not a regular file";
                return null;
            }
            var dir = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            IDisposable? taken = NativeFiles.Supported ? TakeNative(full, out heldElsewhere, out problem) : TakePortable(full, out heldElsewhere);
            if (taken is null)
            {
                problem = heldElsewhere ? $"another instance is using {prefsPath} (it holds {path})" : $"the lock file {path} cannot be made ({problem})";
                return null;
            }
            return new PrefsLock(path, taken);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            heldElsewhere = true;
            problem = $"another instance is using {prefsPath} (it holds {path})";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the lock file {path} cannot be made ({e.Message})";
            return null;
        }
    }

    /// <summary>Lets go of the lock; the file stays, so nobody can slip in between a delete and a close.</summary>
    public void Dispose() => handle.Dispose();

    private static SafeFileHandle? TakeNative(string path, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        // No-follow: a link put in place after the check above is refused by the open itself.
        var flags = NativeFiles.ReadWrite | NativeFiles.Create | NativeFiles.NoFollow | NativeFiles.NonBlocking | NativeFiles.NoTerminal | NativeFiles.CloseOnExec;
        var handle = NativeFiles.Open(path, flags, Convert.ToInt32("644", 8), out var errno);
        if (handle.IsInvalid)
        {
            problem = errno == NativeFiles.LinkLoop ? "it is a symbolic link" : NativeFiles.Describe(errno);
            handle.Dispose();
            return null;
        }
        if (!NativeFiles.TryStat(handle, out var kind, out _) || kind != FileKind.Regular)
        {
            problem = $"it is {FileKinds.Describe(kind)}, not a regular file";
            handle.Dispose();
            return null;
        }
        if (!NativeFiles.TryLock(handle, out errno))
        {
            heldElsewhere = errno == NativeFiles.WouldBlock;
            problem = NativeFiles.Describe(errno);
            handle.Dispose();
            return null;
        }
        if (NativeFiles.TryTruncate(handle, out _))
        {
            RandomAccess.Write(handle, Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"), 0);
        }
        return handle;
    }

    private static FileStream TakePortable(string path, out bool heldElsewhere)
    {
        heldElsewhere = false;
        // FileShare.None takes an exclusive advisory lock that a second open of the file is refused.
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        stream.SetLength(0);
        stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId + "\n"));
        stream.Flush();
        return stream;
    }

    // EWOULDBLOCK: 11 on Linux, 35 on the BSDs.
    private static bool IsSharingViolation(IOException e) => e.HResult is 11 or 35 && e is not FileNotFoundException and not DirectoryNotFoundException;
}
