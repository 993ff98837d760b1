namespace Sniper;

/// <summary>Tells a missing or broken native window library from other faults and says so in one line.</summary>
public static class NativeLibraryProblem
{
    /// <summary>The window library's name as the loader looks for it.</summary>
    public const string Library = "raylib (libraylib.so)";

    /// <summary>True for the loader's own failures, also when they come wrapped in a type initializer's.</summary>
    public static bool Is(Exception e) => Inner(e) is DllNotFoundException or BadImageFormatException or EntryPointNotFoundException;

    /// <summary>One line: the library and what went wrong with it; the loader's own text is long and names no fix.</summary>
    public static string Describe(Exception e)
    {
        var what = Inner(e) switch
        {
            BadImageFormatException => "is broken or built for another machine",
            EntryPointNotFoundException => "is too old: a function the game calls is missing from it",
            _ => "could not be loaded: it is missing or broken, or a library it needs is missing",
        };
        return $"the native window library {Library} {what}; use --headless, or reinstall the game";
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
