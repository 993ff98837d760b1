/*
 * Tests the command line from argument parsing to the exit status of the finished game. The fast
 * tests call GameCommandLine.Run in this process through Parse, which replaces the game with a
 * callback that records the options. The end-to-end tests start the built game as a separate
 * process and read its exit code, error output and the files it leaves. Those runs get a
 * preferences path in a temporary folder, which the finally blocks delete. Tests that redirect the
 * console put the old writers back in the same way.
 */
using Sniper.Tests.EndToEnd;

namespace Sniper.Tests.Cli;

public sealed class CommandLineTests
{
    /// <summary>
    /// The callback runs when the arguments were accepted, so null options mean that nothing was
    /// launched. Its 7 is an arbitrary mark: getting it back shows that Run passes on the status of
    /// the game.
    /// </summary>
    private static (int Status, LaunchOptions? Options) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var status = GameCommandLine.Run(args, o =>
        {
            seen = o;
            return 7;
        });
        return (status, seen);
    }

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        // Every option but --headless, which cannot go with --screenshot; it is read in the runs below.
        var (status, o) = Parse("--frames", "30", "--seconds", "2.5", "--dt", "0.05", "--size", "300x600",
            "--prefs", "p.json", "--script", "s.txt", "--trace", "t.jsonl", "--screenshot", "o.png", "--autoplay", "3", "--seed", "42");
        Assert.Equal(7, status);
        // Compared as a whole by value, so an option that ends up in the wrong property fails too.
        // FixedTime is expected although no argument names it: it follows from the others.
        Assert.Equal(new LaunchOptions
        {
            Frames = 30,
            Seconds = 2.5,
            FrameTime = 0.05,
            FixedTime = true,
            Width = 300,
            Height = 600,
            PrefsPath = "p.json",
            ScriptPath = "s.txt",
            TracePath = "t.jsonl",
            ScreenshotPath = "o.png",
            Autoplay = 3,
            Seed = 42,
        }, o);
        Assert.True(Parse("--headless", "--frames", "30").Options!.Headless);
    }

    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("450x975", 450, 975)]
    [InlineData("600x600", 600, 600)]
    [InlineData("960x540", 304, 540)]
    [InlineData("1920x1080", 608, 1080)]
    public void A_landscape_size_keeps_a_portrait_picture_as_tall_as_the_window(string size, int width, int height)
    {
        var (_, o) = Parse("--size", size);
        // A window wider than tall gets a 9 to 16 picture of its own height: 540 * 9 / 16 = 303.75
        // gives 304, and 1080 * 9 / 16 = 607.5 gives 608. Square and portrait sizes are kept as
        // they are.
        Assert.Equal((width, height), o!.Picture);
    }

    [Fact]
    public void No_option_opens_the_default_window_and_plays()
    {
        var (_, o) = Parse();
        Assert.Equal(new LaunchOptions(), o);
        Assert.Equal((540, 960, 1.0 / 60), (o!.Width, o.Height, o.FrameTime));
    }

    /// <summary>
    /// The option that the message must name stands first in each case, because the check below
    /// looks for args[0]. The frame times of 1e-300 and 0.00009 are positive numbers, yet under the
    /// smallest accepted step of 0.0001.
    /// </summary>
    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "1.5")]
    [InlineData("--dt", "-0.1")]
    [InlineData("--dt", "NaN")]
    [InlineData("--dt", "Infinity")]
    [InlineData("--dt", "1e-300", "--seconds", "1")]
    [InlineData("--dt", "0.00009")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--screenshot", "shot.png", "--frames", "3", "--headless")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "-Infinity")]
    [InlineData("--seconds", "soon")]
    [InlineData("--autoplay", "many")]
    [InlineData("--seed", "1e3")]
    [InlineData("--prefs", "")]
    [InlineData("--prefs", "  ")]
    [InlineData("--prefs", "config/")]
    [InlineData("--no-such-option")]
    public void Bad_arguments_are_one_line_naming_the_option_and_nothing_runs(params string[] args)
    {
        var error = new StringWriter();
        var output = new StringWriter();
        // The console writers belong to the whole process, so they are saved here and put back
        // even when an assertion fails.
        var (oldError, oldOut) = (Console.Error, Console.Out);
        Console.SetError(error);
        Console.SetOut(output);
        try
        {
            var (status, o) = Parse(args);
            Assert.Equal(ExitStatus.BadCommandLine, status);
            Assert.Null(o);
        }
        finally
        {
            Console.SetError(oldError);
            Console.SetOut(oldOut);
        }
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(args[0], line);
        // A namespace in the message would mean that a raw exception text got through to the
        // player.
        Assert.DoesNotContain("System.", line);
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void Help_lists_the_exit_statuses_the_script_lines_and_the_preferences_file()
    {
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        try
        {
            Assert.Equal(0, Parse("--help").Status);
        }
        finally
        {
            Console.SetOut(old);
        }
        var help = output.ToString();
        // The help text has to carry the lines of ExitStatus word for word, so a status added
        // there must show up here as well.
        foreach (var line in ExitStatus.Lines)
        {
            Assert.Contains(line, help);
        }
        Assert.Contains("down|move|up <x> <y> [button]", help);
        Assert.Contains("$XDG_CONFIG_HOME/sniper/prefs.json", help);
        Assert.Contains("0.0001 or more", help);
        // The minimum is kept both as a number and as text for the messages; this catches a change
        // to just one of them.
        Assert.Equal(LaunchOptions.MinFrameTimeText, LaunchOptions.MinFrameTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [EndToEnd]
    [Theory]
    [InlineData("missing.txt", "no such file")]
    [InlineData("folder", "cannot be read")]
    public void A_script_that_cannot_be_read_is_refused_before_the_run(string script, string said)
    {
        var dir = Directory.CreateTempSubdirectory("sniper-cli-").FullName;
        try
        {
            // Made for both cases: one script path does not exist, the other exists but is a
            // directory and cannot be read as a file.
            Directory.CreateDirectory(Path.Combine(dir, "folder"));
            var run = WindowRun.Game(new[] { "--headless", "--frames", "3", "--script", Path.Combine(dir, script), "--prefs", Path.Combine(dir, "p.json") },
                needsDisplay: false);
            Assert.Equal(ExitStatus.BadCommandLine, run.ExitCode);
            Assert.Contains(said, run.StdErr);
            // No preferences file shows that the game was refused before it got as far as saving.
            Assert.False(File.Exists(Path.Combine(dir, "p.json")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The first value names the obstacle that the switch below puts at the lock path, or the state
    /// of the folder around it. The second is the exit status and the third a piece of the expected
    /// message. Only a lock held by a live process stops the game; with the other obstacles it
    /// still ends with Ok.
    /// </summary>
    [EndToEnd]
    [Theory]
    [InlineData("locked", ExitStatus.AnotherInstance, "another instance is using")]
    [InlineData("dead-lock", ExitStatus.Ok, "")]
    [InlineData("link", ExitStatus.Ok, "is a symbolic link, not a regular file")]
    [InlineData("dangling-link", ExitStatus.Ok, "is a symbolic link, not a regular file")]
    [InlineData("directory", ExitStatus.Ok, "is a directory, not a regular file")]
    [InlineData("fifo", ExitStatus.Ok, "is a FIFO, not a regular file")]
    [InlineData("long-name", ExitStatus.Ok, "cannot be made")]
    // As another user's lock file, or a folder the lock cannot be made in: permissions bind every user but root.
    [InlineData("read-only lock", ExitStatus.Ok, "cannot be made")]
    [InlineData("read-only folder", ExitStatus.Ok, "cannot be made")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_run_that_cannot_do_what_was_asked_ends_with_its_own_status(string what, int status, string said)
    {
        Assert.SkipWhen(what.StartsWith("read-only", StringComparison.Ordinal) && Environment.UserName == "root",
            "root may write whatever the permissions say");
        var dir = Directory.CreateTempSubdirectory("sniper-cli-").FullName;
        // 250 letters and ".json" make 255, the usual limit for a file name. The preferences file
        // can still be written, but a longer name beside it cannot.
        var prefs = Path.Combine(dir, what == "long-name" ? new string('p', 250) + ".json" : "p.json");
        var lockPath = Engine.PrefsLock.PathFor(prefs);
        var victim = Path.Combine(dir, "victim.txt");
        // The target of the link case. If taking the lock followed the link and wrote there, this
        // text would change.
        File.WriteAllText(victim, "keep me\n");
        const string saved = "{\"Gold\":5}";
        File.WriteAllText(prefs, saved);
        switch (what)
        {
            case "link":
                File.CreateSymbolicLink(lockPath, victim);
                break;
            case "dangling-link":
                // The target does not exist. Opening the link in a mode that creates files would
                // make it, which is checked after the run.
                File.CreateSymbolicLink(lockPath, Path.Combine(dir, "made-through-the-link.txt"));
                break;
            case "directory":
                Directory.CreateDirectory(lockPath);
                break;
            case "fifo":
                Testing.SpecialFiles.Fifo(lockPath);
                break;
            case "long-name":
                break;
            case "read-only lock":
                File.WriteAllText(lockPath, "999999\n");
                File.SetUnixFileMode(lockPath, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                break;
            case "read-only folder":
                // Without write permission no file can be created in the folder, while the
                // preferences already in it stay readable. This has to come after the files above
                // are written.
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
            default:
                // A lock file left behind by a process that is gone holds no lock: it is taken over.
                File.WriteAllText(lockPath, "999999\n");
                break;
        }
        // The lock is held by the test process itself, so the game started below meets a live
        // owner. It must stay held until that run has ended.
        var held = what == "locked" ? Engine.PrefsLock.TryTake(prefs, out _, out _) : null;
        try
        {
            var args = new List<string> { "--headless", "--frames", "3", "--prefs", prefs };
            var run = WindowRun.Game(args, needsDisplay: false);
            // The error output is passed as the message, so a wrong status shows what the game
            // said.
            Assert.True(run.ExitCode == status, run.StdErr);
            Assert.Contains(said, run.StdErr);
            Assert.Equal("keep me\n", File.ReadAllText(victim));
            Assert.False(File.Exists(Path.Combine(dir, "made-through-the-link.txt")));
            var lines = run.StdErr.Split('\n');
            if (what is "locked" or "dead-lock")
            {
                // Checks both directions: a game kept out by a live lock leaves the saved text as
                // it was, while one that took over a dead lock must have written the file again.
                Assert.Equal(what == "locked", File.ReadAllText(prefs) == saved);
                Assert.DoesNotContain(lines, l => l.Contains("nothing is saved", StringComparison.Ordinal));
                return;
            }
            // Without the lock the run plays on from the file and writes nothing: said once at the start, once at quit.
            Assert.Single(lines, l => l.Contains(said, StringComparison.Ordinal) && l.Contains("playing on from", StringComparison.Ordinal));
            Assert.Single(lines, l => l.Contains("were not saved", StringComparison.Ordinal));
            Assert.Equal(saved, File.ReadAllText(prefs));
            // Temporary files would be left behind if a save had been started and then given up.
            Assert.DoesNotContain(Directory.GetFiles(dir), f => f.EndsWith(".tmp", StringComparison.Ordinal));
        }
        finally
        {
            held?.Dispose();
            // Write permission has to come back first, or the read-only folder could not be
            // emptied and deleted.
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(dir, recursive: true);
        }
    }

    [EndToEnd]
    [Theory]
    [InlineData("--no-such-option", ExitStatus.BadCommandLine)]
    [InlineData("--headless --frames 3 --trace /dev/full --prefs {dir}/p.json", ExitStatus.Ok)]
    public void An_error_stream_that_takes_nothing_changes_no_status(string args, int status)
    {
        var dir = Directory.CreateTempSubdirectory("sniper-cli-").FullName;
        try
        {
            var info = new System.Diagnostics.ProcessStartInfo("bash") { UseShellExecute = false };
            info.ArgumentList.Add("-c");
            // Writing to /dev/full fails as if the disk were full, so the game cannot report
            // anything on its error stream. With exec the shell is replaced by the game, which
            // makes the exit code and the process waited for below the game's own.
            info.ArgumentList.Add($"exec dotnet '{WindowRun.GameDll}' {args.Replace("{dir}", dir, StringComparison.Ordinal)} 2>/dev/full >/dev/null");
            using var run = System.Diagnostics.Process.Start(info)!;
            // A game that hangs is ended with its children after 90 seconds, so the test fails
            // instead of blocking the run.
            if (!run.WaitForExit(TimeSpan.FromSeconds(90)))
            {
                run.Kill(entireProcessTree: true);
                Assert.Fail("the game did not end");
            }
            Assert.Equal(status, run.ExitCode);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [EndToEnd]
    [Theory]
    [InlineData("/dev/full", "--frames", "60", "tracing is off")]
    [InlineData("/dev/full", "--autoplay", "2", "tracing is off")]
    [InlineData("not-a-folder/trace.jsonl", "--frames", "60", "running without a trace")]
    public void A_trace_that_cannot_be_written_ends_no_run(string trace, string limit, string count, string said)
    {
        var dir = Directory.CreateTempSubdirectory("sniper-cli-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(dir, "not-a-folder"), "");
            // An absolute path is used as it stands. The relative one leads through
            // "not-a-folder", which was just made as a plain file, so a trace cannot be opened
            // below it.
            var path = trace.StartsWith('/') ? trace : Path.Combine(dir, trace);
            var run = WindowRun.Game(new[] { "--headless", limit, count, "--trace", path, "--prefs", Path.Combine(dir, "p.json") },
                needsDisplay: false);
            Assert.True(run.ExitCode == ExitStatus.Ok, run.StdErr);
            // The failure is reported once for the run, not again for each of the 60 frames.
            Assert.Single(run.StdErr.Split('\n'), l => l.Contains(said, StringComparison.Ordinal));
            // Three spaces and "at" open the lines of a .NET stack trace, which must not reach the
            // error output.
            Assert.DoesNotContain("   at ", run.StdErr);
            // The preferences are still saved, so losing the trace does not cut the run short
            // before its normal end.
            Assert.True(File.Exists(Path.Combine(dir, "p.json")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void An_internal_error_is_one_line_naming_what_failed_and_the_file_with_its_details()
    {
        var error = new StringWriter();
        var old = Console.Error;
        Console.SetError(error);
        int status;
        try
        {
            status = InternalError.Report(Thrown());
        }
        finally
        {
            Console.SetError(old);
        }
        Assert.Equal(ExitStatus.InternalError, status);
        var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The line break and the escape character of the message are written out as visible \n and
        // \e. The report therefore stays on one line, and the terminal does not carry out the
        // escape sequence.
        Assert.StartsWith("sniper: internal error: InvalidOperationException: the stage list\\nis empty\\e[2J (details in ", line);
        // Takes the path between "details in " and the closing bracket, which ^1 leaves off.
        var details = line[(line.IndexOf("details in ", StringComparison.Ordinal) + "details in ".Length)..^1];
        try
        {
            // The method name appears in the stack trace and not in the message, so finding it
            // shows that the file holds more than the printed line.
            Assert.Contains(nameof(Thrown), File.ReadAllText(details));
        }
        finally
        {
            // Report leaves its details file on disk, so the test removes it.
            File.Delete(details);
        }
    }

    /// <summary>
    /// The exception is thrown and caught rather than just created, because throwing is what fills
    /// in its stack trace.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("the stage list\nis empty\u001b[2J");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    [WindowFact]
    public void A_missing_native_window_library_is_one_line_naming_it()
    {
        var dir = Directory.CreateTempSubdirectory("sniper-nolib-").FullName;
        try
        {
            var from = Path.GetDirectoryName(WindowRun.GameDll)!;
            foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            {
                // Everything except the native raylib files is copied with its subfolders, so the
                // copy differs from the working game in that library alone.
                if (!Path.GetFileName(file).StartsWith("libraylib", StringComparison.Ordinal))
                {
                    var to = Path.Combine(dir, Path.GetRelativePath(from, file));
                    Directory.CreateDirectory(Path.GetDirectoryName(to)!);
                    File.Copy(file, to);
                }
            }
            var run = WindowRun.GameAt(Path.Combine(dir, Path.GetFileName(WindowRun.GameDll)),
                new[] { "--frames", "3", "--prefs", Path.Combine(dir, "p.json") });
            Assert.Equal(ExitStatus.NoDisplay, run.ExitCode);
            // Other lines may appear in the error output, but just one may carry the game's own
            // prefix.
            var line = Assert.Single(run.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("sniper:", StringComparison.Ordinal));
            Assert.Contains(NativeLibraryProblem.Library, line);
            Assert.DoesNotContain("   at ", run.StdErr);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
