using System.Diagnostics;

namespace Sniper.Tests.EndToEnd;

/// <summary>
/// The game built in Release, for the long soaks: a debug build runs their hundreds of stages at less than half the
/// speed. Built once a test run, from this checkout, by the first soak that asks; every later one runs the same build.
/// When nothing changed since CI or the developer last built it, the build only checks and takes a few seconds.
/// </summary>
public static class ReleaseBuild
{
    private static readonly Lazy<string> Built = new(Build);

    /// <summary>The Release game, built if it was not up to date.</summary>
    public static string GameDll => Built.Value;

    private static string Build()
    {
        var root = RepositoryRoot();
        var project = Path.Combine(root, "src", "Game", "Game.csproj");
        // No build servers: a node left running would hold this process's output pipe open after the build.
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "build", project, "-c", "Release", "--disable-build-servers", "-nologo", "-v", "q" })
        {
            info.ArgumentList.Add(a);
        }
        using var build = Process.Start(info)!;
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        if (!build.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            build.Kill(entireProcessTree: true);
            throw new TimeoutException("the Release build of the game took more than 5 minutes");
        }
        if (build.ExitCode != 0)
        {
            throw new InvalidOperationException($"the Release build of the game failed:\n{output.Result}\n{errors.Result}");
        }
        // The tests' own output folder is named after the target framework, as the game's is.
        var framework = new DirectoryInfo(AppContext.BaseDirectory).Name;
        var dll = Path.Combine(root, "src", "Game", "bin", "Release", framework, Path.GetFileName(WindowRun.GameDll));
        return File.Exists(dll) ? dll : throw new FileNotFoundException($"the Release build left no {dll}");
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sniper.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException($"no Sniper.slnx above {AppContext.BaseDirectory}: the soaks build the game from the checkout the tests were built in");
    }
}
