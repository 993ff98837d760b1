namespace Sniper.Engine;

/// <summary>What sits at a path: nothing, a regular file, a directory or something else (a FIFO, a device, a socket).</summary>
public enum FileKind
{
    /// <summary>Nothing is there.</summary>
    Missing,

    /// <summary>A regular file (or a link to one).</summary>
    Regular,

    /// <summary>A directory.</summary>
    Directory,

    /// <summary>A symbolic link, told as one only where links are not followed.</summary>
    Link,

    /// <summary>A FIFO.</summary>
    Fifo,

    /// <summary>A character or block device.</summary>
    Device,

    /// <summary>A socket or another special file.</summary>
    Special,

    /// <summary>
    /// The path cannot be looked at (a folder on the way may not be searched, or links loop): something may be
    /// there, so nothing may be written in its place.
    /// </summary>
    Unknown,
}
