using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Sniper.Engine.RaylibBackend;

namespace Sniper.Tests.EndToEnd;

/// <summary>Runs the real executable: headless, or in a virtual X server of its own (the display there is when Xvfb is missing).</summary>
public static class WindowRun
{
    private static readonly Lazy<bool> HasOwnDisplay = new(() => DisplayProbe.HasDisplay(out _));

    /// <summary>The built game.</summary>
    public static string GameDll => typeof(GameRunner).Assembly.Location;

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>Runs the game with arguments in a display; environment entries with a null value are removed.</summary>
    public static Result Game(IEnumerable<string> args, IDictionary<string, string?>? environment = null, bool needsDisplay = true) =>
        Command("dotnet", new[] { GameDll }.Concat(args), environment, needsDisplay);

    /// <summary>Runs the Release game headless (<see cref="ReleaseBuild"/>), for the long soaks.</summary>
    public static Result ReleaseGame(IEnumerable<string> args) => Command("dotnet", new[] { ReleaseBuild.GameDll }.Concat(args), null, false);

    /// <summary>Runs a copy of the game elsewhere (a build with a part taken out) in a display.</summary>
    public static Result GameAt(string dll, IEnumerable<string> args) => Command("dotnet", new[] { dll }.Concat(args), null, true);

    /// <summary>Runs a bash script in a display (for driving the real pointer with xdotool).</summary>
    public static Result Bash(string script) => Command("bash", new[] { "-c", script }, null, true);

    private static Result Command(string file, IEnumerable<string> args, IDictionary<string, string?>? environment, bool needsDisplay)
    {
        EndToEndAttribute.Require();
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var display = needsDisplay && PrivateDisplay.Available ? PrivateDisplay.Start() : null;
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display.Name;
            info.Environment.Remove("WAYLAND_DISPLAY");
            info.Environment.Remove("XAUTHORITY");
        }
        else if (needsDisplay && !HasOwnDisplay.Value)
        {
            DisplayProbe.HasDisplay(out var reason);
            throw new InvalidOperationException($"window test cannot run: {reason}, and Xvfb is not installed (apt-get install xvfb xauth)");
        }
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }
        foreach (var (key, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
            {
                info.Environment.Remove(key);
            }
            else
            {
                info.Environment[key] = value;
            }
        }
        using var process = Process.Start(info)!;
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        process.OutputDataReceived += (_, e) => Append(stdout, e.Data);
        process.ErrorDataReceived += (_, e) => Append(stderr, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} did not finish in 90 s; output so far:\n{stdout}\n{stderr}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, stdout.ToString(), stderr.ToString());
    }

    private static void Append(StringBuilder into, string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (into)
        {
            into.AppendLine(line);
        }
    }

    /// <summary>The trace file's events of one kind, parsed.</summary>
    public static List<JsonElement> Events(string tracePath, string ev) =>
        File.ReadAllLines(tracePath)
            .Where(l => l.Length > 0)
            .Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("ev").GetString() == ev)
            .ToList();

    /// <summary>True when a program is on the PATH.</summary>
    public static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));
}
