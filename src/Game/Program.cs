namespace Sniper;

/// <summary>Entry point of the game.</summary>
public static class Program
{
    /// <summary>Reads the command line and runs the game; returns the exit status (2 when a window was wanted and no display is there).</summary>
    public static int Main(string[] args) => GameCommandLine.Run(args, GameRunner.Run);
}
