using System.Runtime.CompilerServices;
using Xunit.v3;

namespace Sniper.Tests.EndToEnd;

/// <summary>
/// A test that needs a window, in this process (<see cref="InProcess"/>) or in the real executable. Under CI it always
/// runs, so a display that cannot be had fails it with the reason; elsewhere it skips, with the reason, when the
/// environment has no way to a display. Discovery reads only environment variables and the PATH: it never talks to an
/// X server, whose answer under load is not something a test list may depend on. It carries the end-to-end trait
/// (<see cref="EndToEndAttribute"/>), so the quick loop leaves it out.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute, ITraitAttribute
{
    private readonly string[] programs;
    private bool inProcess;

    /// <summary>A window test; <paramref name="program"/> names a further program it drives, such as xdotool.</summary>
    public WindowFactAttribute(string? program = null, [CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        programs = program is null ? [] : [program];
        Skip = WindowEnvironment.SkipReason(false, programs);
    }

    /// <summary>The window opens inside the test process, which then needs a display of its own.</summary>
    public bool InProcess
    {
        get => inProcess;
        set
        {
            inProcess = value;
            Skip = WindowEnvironment.SkipReason(value, programs);
        }
    }

    /// <inheritdoc />
    public IReadOnlyCollection<KeyValuePair<string, string>> GetTraits() => [new(EndToEndAttribute.Name, EndToEndAttribute.Value)];
}
