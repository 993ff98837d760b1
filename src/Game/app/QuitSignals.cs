using System.Runtime.InteropServices;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// SIGINT, SIGTERM and SIGHUP ask the application to quit, so the frame loop ends and the normal quit step runs
/// (quit hooks, final save, the trace's closing line); a second signal while quitting ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile int received;

    /// <summary>Starts listening for the three signals on behalf of an application.</summary>
    public QuitSignals(Application app)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (received != 0)
                {
                    // A second signal: the quit step itself may be what hangs.
                    return;
                }
                context.Cancel = true;
                received = Number(context.Signal);
                app.Quit();
            }));
        }
    }

    /// <summary>The number of the signal that ended the run, or 0.</summary>
    public int Received => received;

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
    }

    private static int Number(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        PosixSignal.SIGTERM => 15,
        _ => (int)signal,
    };
}
