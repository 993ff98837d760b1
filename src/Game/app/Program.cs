namespace Sniper;

/// <summary>Entry point of the game.</summary>
public static class Program
{
    /// <summary>Reads the command line and runs the game; returns the exit status (<see cref="ExitStatus"/>, listed in --help).</summary>
    public static int Main(string[] args)
    {
        Console.SetError(new QuietErrorWriter(QuietErrorWriter.ConsoleError));
        InternalError.CatchUnhandled();
        WindowAhead.Start(args);
        try
        {
            return GameCommandLine.Run(args, GameRunner.Run);
        }
        catch (Exception e) when (NativeLibraryProblem.Is(e))
        {
            Console.Error.WriteLine($"sniper: {NativeLibraryProblem.Describe(e)}");
            return ExitStatus.NoDisplay;
        }
        catch (Exception e)
        {
            return InternalError.Report(e);
        }
    }
}
