using System.Runtime.InteropServices;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// SIGINT, SIGTERM and SIGHUP ask the application to quit, so the frame loop ends and the normal quit step runs
/// (quit hooks, final save, the trace's closing line). The handlers go in before anything that could be lost is
/// loaded; a signal that comes before the application runs ends the process at once, as there is nothing to save
/// yet. Further quit signals are the same request: none of them can cut the quit step short. Only a frame loop
/// that never gets to the quit step (a hang) is ended after <see cref="Patience"/>, with one line.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    /// <summary>How long a quit signal waits for the frame loop to reach the quit step before it ends the process.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile Application? app;
    private volatile int received;
    private Timer? watchdog;

    /// <summary>Starts listening for the three signals.</summary>
    public QuitSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
        }
    }

    /// <summary>The number of the first quit signal, or 0.</summary>
    public int Received => received;

    /// <summary>The application the signals quit from now on, before its first frame.</summary>
    public void Attach(Application application) => app = application;

    /// <summary>The name of a signal number, for the closing line.</summary>
    public static string Name(int number) => number switch
    {
        1 => "SIGHUP",
        2 => "SIGINT",
        15 => "SIGTERM",
        _ => "signal " + number,
    };

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
        registrations.Clear();
        watchdog?.Dispose();
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Every quit signal is taken here, so none ever takes the default way that ends the process on the spot.
        context.Cancel = true;
        if (Interlocked.CompareExchange(ref received, Number(context.Signal), 0) != 0)
        {
            return;
        }
        if (app is not { } running)
        {
            Console.Error.WriteLine($"sniper: {Name(received)} received before the game started; nothing to save");
            Environment.Exit(ExitStatus.SignalBase + received);
            return;
        }
        running.Quit();
        watchdog = new Timer(_ => GiveUp(), null, Patience, Timeout.InfiniteTimeSpan);
    }

    private void GiveUp()
    {
        if (app is { IsShuttingDown: true })
        {
            return;
        }
        Console.Error.WriteLine($"sniper: {Name(received)} received, but the game did not reach its quit step within {Patience.TotalSeconds:0} s; ending without the final save");
        Environment.Exit(ExitStatus.SignalBase + received);
    }

    private static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => (int)signal,
    };
}
