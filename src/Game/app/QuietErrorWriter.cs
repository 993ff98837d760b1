using System.Text;

namespace Sniper;

/// <summary>
/// The error stream the one-line messages go to: when it cannot take them (a full disk, a closed pipe), the run's
/// outcome and status stay what they were. The stream is opened at the first message: most runs write none, and
/// opening the console's costs a start its whole set-up.
/// </summary>
public sealed class QuietErrorWriter : TextWriter
{
    private readonly Lazy<TextWriter> inner;

    /// <summary>Writes through to a writer, dropping what it cannot take.</summary>
    public QuietErrorWriter(TextWriter inner)
        : this(() => inner)
    {
    }

    /// <summary>Writes through to the writer <paramref name="open"/> makes for the first message, dropping what it cannot take.</summary>
    public QuietErrorWriter(Func<TextWriter> open) => inner = new(open);

    /// <summary>The console's own standard error writer, as the console would make it: its output encoding, written through at once.</summary>
    public static TextWriter ConsoleError() => TextWriter.Synchronized(new StreamWriter(Console.OpenStandardError(), Console.OutputEncoding) { AutoFlush = true });

    /// <inheritdoc />
    public override Encoding Encoding => inner.Value.Encoding;

    /// <inheritdoc />
    public override void Write(char value) => Quietly(() => inner.Value.Write(value));

    /// <inheritdoc />
    public override void Write(string? value) => Quietly(() => inner.Value.Write(value));

    /// <inheritdoc />
    public override void WriteLine(string? value) => Quietly(() => inner.Value.WriteLine(value));

    /// <inheritdoc />
    public override void Flush() => Quietly(() => inner.Value.Flush());

    private static void Quietly(Action write)
    {
        try
        {
            write();
        }
        catch (IOException)
        {
            // Nobody can be told that the error stream is gone; what was to be said is lost, nothing else.
        }
    }
}
