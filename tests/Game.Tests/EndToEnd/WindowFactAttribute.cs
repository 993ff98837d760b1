namespace Sniper.Tests.EndToEnd;

/// <summary>
/// A test that needs a window, in this process (<see cref="InProcess"/>) or in the real executable. Under CI it always
/// runs, so a display that cannot be had fails it with the reason; elsewhere it skips, with the reason, when the
/// environment has no way to a display. Discovery reads only environment variables and the PATH: it never talks to an
/// X server, whose answer under load is not something a test list may depend on.
/// </summary>
public sealed class WindowFactAttribute(params string[] programs) : FactAttribute
{
    /// <summary>The window opens inside the test process, which then needs a display of its own.</summary>
    public bool InProcess { get; set; }

    /// <inheritdoc />
    public override string? Skip
    {
        get => base.Skip ?? WindowEnvironment.SkipReason(InProcess, programs);
        set => base.Skip = value;
    }
}
