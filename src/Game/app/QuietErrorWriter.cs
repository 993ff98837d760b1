using System.Text;

namespace Sniper;

/// <summary>The error stream the one-line messages go to: when it cannot take them (a full disk, a closed pipe), the run's outcome and status stay what they were.</summary>
public sealed class QuietErrorWriter : TextWriter
{
    private readonly TextWriter inner;

    /// <summary>Writes through to a writer, dropping what it cannot take.</summary>
    public QuietErrorWriter(TextWriter inner) => this.inner = inner;

    /// <inheritdoc />
    public override Encoding Encoding => inner.Encoding;

    /// <inheritdoc />
    public override void Write(char value) => Quietly(() => inner.Write(value));

    /// <inheritdoc />
    public override void Write(string? value) => Quietly(() => inner.Write(value));

    /// <inheritdoc />
    public override void WriteLine(string? value) => Quietly(() => inner.WriteLine(value));

    /// <inheritdoc />
    public override void Flush() => Quietly(inner.Flush);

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
