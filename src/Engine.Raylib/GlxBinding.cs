using System.Runtime.InteropServices;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// A GL context with the display and drawable it draws to, as a thread holds it: let go of on the thread that made it
/// and bound again on the one that draws, so the window can be opened while the game gets ready on another thread.
/// </summary>
internal readonly partial struct GlxBinding
{
    private const string Library = "libGL.so.1";

    private GlxBinding(IntPtr display, nuint drawable, IntPtr context)
    {
        Display = display;
        Drawable = drawable;
        Context = context;
    }

    private IntPtr Display { get; }

    private nuint Drawable { get; }

    private IntPtr Context { get; }

    /// <summary>Lets go of the calling thread's context; false when it holds none or it cannot be let go of.</summary>
    public static bool TryRelease(out GlxBinding binding)
    {
        binding = default;
        try
        {
            var context = glXGetCurrentContext();
            var display = glXGetCurrentDisplay();
            if (context == IntPtr.Zero || display == IntPtr.Zero)
            {
                return false;
            }
            binding = new GlxBinding(display, glXGetCurrentDrawable(), context);
            return glXMakeCurrent(display, 0, IntPtr.Zero) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Makes the context current on the calling thread; false when there is none or the driver refuses.</summary>
    public bool TryBind() => Context != IntPtr.Zero && glXMakeCurrent(Display, Drawable, Context) != 0;

    [LibraryImport(Library)]
    private static partial IntPtr glXGetCurrentContext();

    [LibraryImport(Library)]
    private static partial IntPtr glXGetCurrentDisplay();

    [LibraryImport(Library)]
    private static partial nuint glXGetCurrentDrawable();

    [LibraryImport(Library)]
    private static partial int glXMakeCurrent(IntPtr display, nuint drawable, IntPtr context);
}
