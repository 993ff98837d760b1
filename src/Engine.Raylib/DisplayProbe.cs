using System.Runtime.InteropServices;

namespace Sniper.Engine.RaylibBackend;

/// <summary>Finds out whether a window can be opened, before the window library is asked (it ends the process when it cannot).</summary>
public static partial class DisplayProbe
{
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
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                reason = $"no display: cannot open X display \"{x}\" (use --headless, or run under xvfb-run)";
                return false;
            }
            _ = XCloseDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"no display: the X11 library is missing ({e.Message})";
            return false;
        }
        reason = "";
        return true;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
