using System.Runtime.InteropServices;

namespace Sniper.Engine;

/// <summary>
/// The process's standard error as plain writes to its descriptor, for the log's UTF-8 lines: opening it through the
/// console costs a start the console's whole set-up (its encoding, the terminal), several milliseconds, for lines
/// that need none of it.
/// </summary>
internal sealed class StandardErrorStream : Stream
{
    private const int Descriptor = 2;
    private const int Interrupted = 4;
    private const int WouldBlock = 11;

    /// <summary>The stream the log writes to: these plain writes on Linux, the console's standard error elsewhere.</summary>
    public static Stream Open() => OperatingSystem.IsLinux() ? new StandardErrorStream() : Console.OpenStandardError();

    /// <inheritdoc />
    public override bool CanRead => false;

    /// <inheritdoc />
    public override bool CanSeek => false;

    /// <inheritdoc />
    public override bool CanWrite => true;

    /// <inheritdoc />
    public override long Length => throw new NotSupportedException();

    /// <inheritdoc />
    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <inheritdoc />
    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    /// <summary>Writes every byte, again after an interruption or while the descriptor is full; a failure is an <see cref="IOException"/>.</summary>
    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (buffer.Length > 0)
        {
            var written = write(Descriptor, ref MemoryMarshal.GetReference(buffer), buffer.Length);
            if (written < 0)
            {
                var error = Marshal.GetLastPInvokeError();
                if (error == Interrupted)
                {
                    continue;
                }
                if (error == WouldBlock)
                {
                    Wait();
                    continue;
                }
                throw new IOException($"standard error cannot be written (error {error})");
            }
            buffer = buffer[(int)written..];
        }
    }

    /// <inheritdoc />
    public override void Flush()
    {
    }

    /// <inheritdoc />
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    /// <inheritdoc />
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    /// <inheritdoc />
    public override void SetLength(long value) => throw new NotSupportedException();

    // Apart, so that the usual write names nothing of the threading library.
    private static void Wait() => Thread.Sleep(1);

    [DllImport("libc", SetLastError = true)]
    private static extern nint write(int fd, ref byte buffer, nint count);
}
