using System.Runtime.CompilerServices;
using Sniper.Engine.RaylibBackend;

namespace Sniper;

/// <summary>
/// Starts opening the window before the command line is read, unless the command line may ask for no window or for
/// another size: setting up the display's driver is the longest part of a windowed start. A run that ends before
/// its window is wanted (a bad option, another instance) leaves the hidden window unused.
/// </summary>
internal static class WindowAhead
{
    /// <summary>Starts it when every word of the command line leaves the window as it is by default.</summary>
    public static void Start(string[] args)
    {
        foreach (var arg in args)
        {
            if (arg.StartsWith("--headless", StringComparison.Ordinal) || arg.StartsWith("--size", StringComparison.Ordinal)
                || arg.StartsWith('@') || arg is "--help" or "-h" or "-?" or "/h" or "/?" or "--version")
            {
                return;
            }
        }
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        try
        {
            Open();
        }
        catch (Exception e) when (NativeLibraryProblem.Is(e))
        {
            // The run itself reports it, once it knows it wants a window.
        }
    }

    // Its own method, so a run that opens no window never loads the window library.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Open() => RaylibBackend.OpenAhead(LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight, GameRunner.WindowTitle);
}
