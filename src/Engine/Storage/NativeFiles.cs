using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Sniper.Engine;

/// <summary>
/// The few Linux file calls .NET does not offer: opening without following a link and without blocking on a FIFO,
/// asking an open file what it is, and an advisory lock. Flag values differ between architectures; where they are
/// not known here, <see cref="Supported"/> is false and callers take the portable way.
/// </summary>
internal static class NativeFiles
{
    public const int ReadOnly = 0;
    public const int ReadWrite = 2;
    public const int Create = 0x40;
    public const int NoTerminal = 0x100;
    public const int NonBlocking = 0x800;
    public const int CloseOnExec = 0x80000;

    /// <summary>errno: a link where none was to be followed.</summary>
    public const int LinkLoop = 40;

    /// <summary>errno: the lock is held by someone else.</summary>
    public const int WouldBlock = 11;

    private const int AtFdCwd = -100;
    private const int AtEmptyPath = 0x1000;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxTypeSize = 0x1 | 0x200;
    private const int ModeOffset = 28;
    private const int SizeOffset = 40;
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

    /// <summary>True where the calls and their flag values are known and the C library has them: Linux on the usual architectures.</summary>
    public static bool Supported { get; } = OperatingSystem.IsLinux() && NoFollowFlag(RuntimeInformation.ProcessArchitecture) != 0 && Callable();

    /// <summary>The flag that makes an open refuse a link, which the architectures place differently.</summary>
    public static int NoFollow { get; } = NoFollowFlag(RuntimeInformation.ProcessArchitecture);

    /// <summary>What is at a path and its size; without following, a link is told as one. False when the call failed (errno out).</summary>
    public static bool TryStat(string path, bool followLinks, out FileKind kind, out long size, out int errno) =>
        TryStatx(AtFdCwd, path, followLinks ? 0 : AtSymlinkNoFollow, out kind, out size, out errno);

    /// <summary>What an open file is and its size.</summary>
    public static bool TryStat(SafeFileHandle handle, out FileKind kind, out long size)
    {
        var result = WithFd(handle, fd => (TryStatx(fd, "", AtEmptyPath, out var k, out var n, out _), k, n));
        (kind, size) = (result.Item2, result.Item3);
        return result.Item1;
    }

    /// <summary>Opens a path; the handle is invalid and errno says why when it failed.</summary>
    public static SafeFileHandle Open(string path, int flags, int mode, out int errno)
    {
        var fd = open(path, flags, mode);
        errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Takes an exclusive advisory lock without waiting; errno is <see cref="WouldBlock"/> when another holds it.</summary>
    public static bool TryLock(SafeFileHandle handle, out int errno) => Call(handle, fd => flock(fd, LockExclusive | LockNonBlocking), out errno);

    /// <summary>Cuts an open file to no bytes.</summary>
    public static bool TryTruncate(SafeFileHandle handle, out int errno) => Call(handle, fd => ftruncate(fd, 0), out errno);

    /// <summary>The system's text for an errno.</summary>
    public static string Describe(int errno) => Marshal.GetPInvokeErrorMessage(errno);

    private static bool Call(SafeFileHandle handle, Func<int, int> call, out int errno)
    {
        var (ok, error) = WithFd(handle, fd => call(fd) == 0 ? (true, 0) : (false, Marshal.GetLastPInvokeError()));
        errno = error;
        return ok;
    }

    // The descriptor stays open for the call, whatever another thread does with the handle meanwhile.
    private static T WithFd<T>(SafeFileHandle handle, Func<int, T> call)
    {
        var added = false;
        handle.DangerousAddRef(ref added);
        try
        {
            return call((int)handle.DangerousGetHandle());
        }
        finally
        {
            if (added)
            {
                handle.DangerousRelease();
            }
        }
    }

    private static bool TryStatx(int dirfd, string path, int flags, out FileKind kind, out long size, out int errno)
    {
        kind = FileKind.Missing;
        size = 0;
        // statx's record has one layout on every architecture, unlike stat's.
        var buffer = new byte[256];
        if (statx(dirfd, path, flags, StatxTypeSize, buffer) != 0)
        {
            errno = Marshal.GetLastPInvokeError();
            return false;
        }
        errno = 0;
        kind = KindOfMode(BitConverter.ToUInt16(buffer, ModeOffset));
        size = (long)BitConverter.ToUInt64(buffer, SizeOffset);
        return true;
    }

    /// <summary>The kind a mode's file-type bits name.</summary>
    private static FileKind KindOfMode(int mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0xA000 => FileKind.Link,
        0x1000 => FileKind.Fifo,
        0x2000 or 0x6000 => FileKind.Device,
        _ => FileKind.Special,
    };

    private static bool Callable()
    {
        try
        {
            return TryStatx(AtFdCwd, "/", 0, out _, out _, out _);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static int NoFollowFlag(Architecture architecture) => architecture switch
    {
        Architecture.X64 or Architecture.X86 or Architecture.RiscV64 or Architecture.LoongArch64 or Architecture.S390x => 0x20000,
        Architecture.Arm64 or Architecture.Arm or Architecture.Armv6 or Architecture.Ppc64le => 0x8000,
        _ => 0,
    };

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);

    [DllImport("libc", SetLastError = true)]
    private static extern int ftruncate(int fd, long length);
}
