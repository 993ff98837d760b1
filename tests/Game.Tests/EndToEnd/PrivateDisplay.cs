using System.Diagnostics;

namespace Sniper.Tests.EndToEnd;

/// <summary>
/// A virtual X server of one run's own: end-to-end classes run side by side, and on a shared display one game's
/// window would take another's pointer, keys and focus. The server picks a free display number itself (-displayfd),
/// so runs started at the same moment never race for one.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private static readonly TimeSpan StartCap = TimeSpan.FromSeconds(30);
    private readonly Process server;

    private PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, such as ":101".</summary>
    public string Name { get; }

    /// <summary>True when the virtual X server can be started.</summary>
    public static bool Available => WindowRun.OnPath("Xvfb");

    /// <summary>Starts a server and waits until it has a display number.</summary>
    public static PrivateDisplay Start()
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            info.ArgumentList.Add(a);
        }
        var server = Process.Start(info)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartCap) || number.Result is not { Length: > 0 } line || !int.TryParse(line, out _))
        {
            server.Kill(entireProcessTree: true);
            server.Dispose();
            throw new InvalidOperationException($"Xvfb gave no display number within {StartCap.TotalSeconds} s");
        }
        return new PrivateDisplay(server, ":" + line.Trim());
    }

    public void Dispose()
    {
        // Asked to end, the server removes its socket; killed, it would leave it in /tmp/.X11-unix.
        if (!server.HasExited)
        {
            using (var term = Process.Start("kill", new[] { "-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }))
            {
                term.WaitForExit();
            }
            if (!server.WaitForExit(TimeSpan.FromSeconds(5)))
            {
                server.Kill(entireProcessTree: true);
                server.WaitForExit();
            }
        }
        server.Dispose();
    }
}
