namespace Sniper;

/// <summary>Tells a missing or broken native window library from other faults and says so in one line.</summary>
public static class NativeLibraryProblem
{
    /// <summary>The window library's name as the loader looks for it.</summary>
    public const string Library = "raylib (libraylib.so)";

    /// <summary>True for the loader's own failures, also when they come wrapped in a type initializer's.</summary>
    public static bool Is(Exception e) => Inner(e) is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException;

    /// <summary>One line: the library, what went wrong, and the loader's first sentence.</summary>
    public static string Describe(Exception e)
    {
        var inner = Inner(e);
        var what = inner switch
        {
            DllNotFoundException => "is missing or one of its dependencies is",
            BadImageFormatException => "is broken or built for another machine",
            _ => "is too old: a function the game calls is missing",
        };
        var first = inner.Message.Split('\n', 2)[0].Trim();
        return $"the native window library {Library} {what} ({first}); use --headless, or reinstall the game";
    }

    private static Exception Inner(Exception e)
    {
        while (e is TypeInitializationException { InnerException: { } inner })
        {
            e = inner;
        }
        return e;
    }
}
