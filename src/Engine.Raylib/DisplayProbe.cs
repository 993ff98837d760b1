using System.Runtime.InteropServices;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Finds out whether a window can be opened, before the window library is asked (it ends the process when it cannot).
/// The connection a probe opens is kept for the window's raw input to take over: an X server whose last client leaves
/// resets itself, and the next to connect waits for that. Once a display has answered, later probes take its word
/// and talk to the display no more, so none of them meets a window being opened on another thread.
/// </summary>
public static partial class DisplayProbe
{
    private static IntPtr kept;
    private static volatile bool answered;

    /// <summary>True when an X display answers (or a Wayland one is named); otherwise false with a reason for the user.</summary>
    public static bool HasDisplay(out string reason)
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland))
        {
            reason = "no display: DISPLAY and WAYLAND_DISPLAY are not set (use --headless, or run under xvfb-run)";
            return false;
        }
        if (string.IsNullOrEmpty(x))
        {
            // The window library goes through XWayland; without DISPLAY it cannot open a window.
            reason = $"no X display: WAYLAND_DISPLAY is {wayland} but DISPLAY is not set (use --headless, or run under xvfb-run)";
            return false;
        }
        if (answered)
        {
            reason = "";
            return true;
        }
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                reason = $"no display: cannot open X display \"{x}\" (use --headless, or run under xvfb-run)";
                return false;
            }
            if (Interlocked.CompareExchange(ref kept, display, IntPtr.Zero) != IntPtr.Zero)
            {
                _ = XCloseDisplay(display);
            }
            answered = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"no display: the X11 library is missing ({e.Message})";
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>The connection the last probe that found a display opened, now the caller's to close; zero when there is none.</summary>
    internal static IntPtr TakeConnection() => Interlocked.Exchange(ref kept, IntPtr.Zero);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
