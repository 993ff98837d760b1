namespace Sniper.Testing;

/// <summary>Files that are not regular files, for the tests of what the game refuses to open.</summary>
public static class SpecialFiles
{
    /// <summary>Makes a FIFO at a path; opening it to read would wait for a writer that never comes.</summary>
    public static string Fifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        return path;
    }
}
