using Sniper.Engine;

namespace Sniper;

/// <summary>Entry point of the game.</summary>
public static class Program
{
    /// <summary>Runs the game; until the window exists it runs headless for a few seconds.</summary>
    public static int Main(string[] args)
    {
        Log.Info("Running headless: the window is not built yet");
        using var app = new Application(new AppOptions());
        app.Run(maxSeconds: 1);
        return 0;
    }
}
