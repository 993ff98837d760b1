/*
 * Reads raw mouse button events from the X server through the XInput extension, over an Xlib
 * connection that the object owns. TryOpen gets a connection, checks that the extension is there
 * and asks for raw presses and releases, then hands the connection and the extension's opcode to
 * the private constructor. Drain, called repeatedly, empties the connection's queue and translates
 * matching events into the caller's list. Dispose closes the connection, so Drain must not run
 * after it.
 */
using System.Runtime.InteropServices;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Mouse button presses and releases as the X server's raw input feed reports them, in order, on a connection of
/// our own. The window library samples one button state a frame; this feed is how a click shorter than a frame is
/// still seen. Absent (null) where the display has no input extension.
/// </summary>
internal sealed unsafe partial class RawMouseButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;

    private readonly IntPtr display;
    /// <summary>
    /// The server assigns this number to the extension at run time; Drain compares it with each
    /// event's Extension to tell XInput events from those of other extensions.
    /// </summary>
    private readonly int opcode;

    private RawMouseButtons(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>
    /// This struct and the two below mirror native layouts, so field order and widths must stay as
    /// they are; nuint stands for C's unsigned long, which is 8 bytes on 64-bit Linux.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint CookieId;
        /// <summary>
        /// Null until XGetEventData fills it in; valid only up to XFreeEventData.
        /// </summary>
        public void* Data;
    }

    /// <summary>
    /// Only the leading part of the native struct is declared: it is read through a pointer into
    /// Xlib's memory and never allocated here, so the fields after Detail can be left out.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    /// <summary>Opens the feed, or null when the display or its input extension is not there.</summary>
    public static RawMouseButtons? TryOpen()
    {
        try
        {
            var d = DisplayProbe.TakeConnection();
            // A connection taken here belongs to this class from now on; a zero result falls back
            // to opening the default display.
            if (d == IntPtr.Zero)
            {
                d = XOpenDisplay(null);
            }
            if (d == IntPtr.Zero)
            {
                return null;
            }
            int major = 2, minor = 2;
            // XQueryExtension returns 0 when the extension is missing, while XIQueryVersion
            // returns 0 on success, hence the opposite tests. The version call is reached only
            // when the extension exists.
            if (XQueryExtension(d, "XInputExtension", out var op, out _, out _) == 0 || XIQueryVersion(d, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(d);
                return null;
            }
            // One bit per event type: 15 sets bit 7 of byte 1 (15 >> 3 = 1, 15 & 7 = 7) and 16
            // sets bit 0 of byte 2, so three bytes are needed. A higher event type may need a
            // longer mask and MaskLength.
            var bits = stackalloc byte[3];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = bits };
            // A refused selection only means no raw events arrive; the polled buttons still work.
            _ = XISelectEvents(d, XDefaultRootWindow(d), &mask, 1);
            // Xlib buffers requests; flushing sends the selection now instead of at the next call
            // that happens to flush.
            _ = XFlush(d);
            return new RawMouseButtons(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Appends every button change since the last call, oldest first: (0 left, 1 right, 2 middle; down).</summary>
    public void Drain(List<(int Button, bool Down)> into)
    {
        // Xlib pads its XEvent union to 24 longs, and XNextEvent writes a whole one whatever the
        // event type.
        var buffer = stackalloc long[24];
        // XNextEvent blocks on an empty queue, so it is called only while XPending reports
        // something waiting.
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, buffer);
            var cookie = (Cookie*)buffer;
            // The order matters: XGetEventData is tried last and only for our extension's events,
            // so when the loop skips an event there is no data to free.
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0)
            {
                continue;
            }
            if (cookie->EventType is RawButtonPress or RawButtonRelease)
            {
                // X numbers the middle button 2 and the right one 3, so those two swap places;
                // other buttons, such as the wheel's 4 and 5, become -1 and are dropped.
                var button = ((RawEvent*)cookie->Data)->Detail switch
                {
                    1 => 0,
                    3 => 1,
                    2 => 2,
                    _ => -1,
                };
                if (button >= 0)
                {
                    // A left click made wholly between two calls adds (0, true) and then (0,
                    // false). The list is not cleared here, so that is up to the caller.
                    into.Add((button, cookie->EventType == RawButtonPress));
                }
            }
            XFreeEventData(display, cookie);
        }
    }

    public void Dispose() => _ = XCloseDisplay(display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, long* evt);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, Cookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, Cookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
