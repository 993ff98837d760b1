namespace Sniper.Engine;

/// <summary>
/// An advisory lock file beside the preferences, held for the whole run, so two instances never write over each
/// other's progress. The system lets go of it when the holder dies, so a lock left by a dead process is taken over.
/// </summary>
public sealed class PrefsLock : IDisposable
{
    private readonly FileStream stream;

    private PrefsLock(string path, FileStream stream)
    {
        Path = path;
        this.stream = stream;
    }

    /// <summary>The lock file.</summary>
    public string Path { get; }

    /// <summary>The lock file of a preferences file.</summary>
    public static string PathFor(string prefsPath) => prefsPath + ".lock";

    /// <summary>
    /// Takes the lock of a preferences file. None with <paramref name="heldElsewhere"/> true when another process
    /// holds it; none with it false when the lock file cannot be made at all (the run goes on without a lock).
    /// </summary>
    public static PrefsLock? TryTake(string prefsPath, out bool heldElsewhere, out string? problem)
    {
        heldElsewhere = false;
        problem = null;
        var path = PathFor(prefsPath);
        try
        {
            var kind = FileKinds.Of(System.IO.Path.GetFullPath(path));
            if (kind is not (FileKind.Missing or FileKind.Regular))
            {
                // Opening a FIFO would block the start.
                problem = $"the lock file {path} is {FileKinds.Describe(kind)}, not a regular file; running without it";
                return null;
            }
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }
            // FileShare.None takes an exclusive advisory lock (flock) that a second open of the file is refused.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(pid);
            stream.Flush();
            return new PrefsLock(path, stream);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            heldElsewhere = true;
            problem = $"another instance is using {prefsPath} (it holds {path})";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the lock file {path} cannot be made ({e.Message}); running without it";
            return null;
        }
    }

    /// <summary>Lets go of the lock; the file stays, so nobody can slip in between a delete and a close.</summary>
    public void Dispose() => stream.Dispose();

    // EWOULDBLOCK: 11 on Linux, 35 on the BSDs.
    private static bool IsSharingViolation(IOException e) => e.HResult is 11 or 35 && e is not FileNotFoundException and not DirectoryNotFoundException;
}
