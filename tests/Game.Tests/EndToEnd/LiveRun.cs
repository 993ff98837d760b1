using System.Diagnostics;
using System.Text.Json;

namespace Sniper.Tests.EndToEnd;

/// <summary>
/// The real executable left running, so a test can wait for an event in its trace and then signal it. Waits are on
/// trace events; the time cap only turns a run that never gets there into a failure.
/// </summary>
public sealed class LiveRun : IDisposable
{
    private static readonly TimeSpan Cap = TimeSpan.FromSeconds(90);
    private readonly Process process;
    private readonly string tracePath;
    private int gamePid;

    private LiveRun(Process process, string tracePath)
    {
        this.process = process;
        this.tracePath = tracePath;
    }

    /// <summary>Starts the game, headless, with its trace at a path; SIGINT is set back to its default, as a shell in the background would leave it ignored.</summary>
    public static LiveRun Start(string tracePath, params string[] args)
    {
        EndToEndAttribute.Require();
        var info = new ProcessStartInfo("env") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        var command = new List<string> { "--default-signal=INT" };
        command.AddRange(new[] { "dotnet", WindowRun.GameDll, "--trace", tracePath });
        command.AddRange(args);
        foreach (var a in command)
        {
            info.ArgumentList.Add(a);
        }
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        return new LiveRun(process, tracePath);
    }

    /// <summary>What the game wrote to its error stream, once it has ended.</summary>
    public string StdErr { get; private set; } = "";

    /// <summary>Waits until the trace holds an event of a kind matching the test; returns it.</summary>
    public JsonElement WaitFor(string ev, Func<JsonElement, bool>? match = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < Cap)
        {
            foreach (var e in Events(ev))
            {
                if (match is null || match(e))
                {
                    return e;
                }
            }
            if (process.HasExited)
            {
                throw new InvalidOperationException($"the game ended ({process.ExitCode}) before a \"{ev}\" event: {process.StandardError.ReadToEnd()}");
            }
            Thread.Sleep(5);
        }
        throw new TimeoutException($"no \"{ev}\" event in the trace");
    }

    /// <summary>The trace's events of one kind so far.</summary>
    public List<JsonElement> Events(string ev)
    {
        if (!File.Exists(tracePath))
        {
            return new List<JsonElement>();
        }
        using var stream = new FileStream(tracePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var found = new List<JsonElement>();
        while (reader.ReadLine() is { } line)
        {
            // The last line may be half written.
            if (line.EndsWith('}') && JsonDocument.Parse(line).RootElement is var e && e.GetProperty("ev").GetString() == ev)
            {
                found.Add(e.Clone());
            }
        }
        return found;
    }

    /// <summary>Sends a signal (by name, such as TERM) to the game itself, not to a wrapper around it.</summary>
    public void Signal(string name)
    {
        if (gamePid == 0)
        {
            gamePid = WaitFor("run").GetProperty("pid").GetInt32();
        }
        using var kill = Process.Start("kill", new[] { "-s", name, gamePid.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        kill.WaitForExit();
    }

    /// <summary>
    /// Sends a signal again and again until the game has ended (at most a few hundred times), so that later ones land
    /// in the frame that ends and in the quit step itself. Only for a headless run, where the process is the game.
    /// </summary>
    public void SignalUntilEnded(string name)
    {
        Signal(name);
        for (var sent = 1; sent < 400 && !process.HasExited; sent++)
        {
            using var kill = Process.Start(new ProcessStartInfo("kill", new[] { "-s", name, gamePid.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            {
                RedirectStandardError = true,
            })!;
            kill.WaitForExit();
        }
    }

    /// <summary>Waits for the end; returns the exit status.</summary>
    public int WaitForExit()
    {
        if (!process.WaitForExit(Cap))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end after its signal");
        }
        StdErr = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.Dispose();
    }
}
