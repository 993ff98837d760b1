using Sniper.Engine;

namespace Sniper;

/// <summary>The trace lines that tests and tools read to follow which screen is up.</summary>
public static class ScreenTrace
{
    /// <summary>Notes that the screen of that resource name came up.</summary>
    public static void Opened(string name) => Trace.Emit("screen-opened", ("name", name));

    /// <summary>Notes that the screen of that resource name went away.</summary>
    public static void Closed(string name) => Trace.Emit("screen-closed", ("name", name));
}
