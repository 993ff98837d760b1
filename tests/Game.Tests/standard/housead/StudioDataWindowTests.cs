/*
 * Runs the real game against a loopback server and checks the result from outside: the exit code,
 * the error output, the trace events, the server's request log and the files left on disk. One
 * test follows the card through a first and a cached second start, one puts a FIFO in the cached
 * list's place, and one uses servers that fail. Each run gets its preferences file in the
 * temporary folder, and the cache appears beside that file, which is why the tests look for it
 * there.
 */
using System.Text.Json;

namespace Sniper.Tests.EndToEnd;

/// <summary>The real executable fetching the studio's web data from a loopback server: the card, and servers that fail.</summary>
[EndToEnd]
public sealed class StudioDataWindowTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-studio-").FullName;

    /// <summary>
    /// Inside this class the name File means this method, so the framework's class has to be
    /// written out as System.IO.File.
    /// </summary>
    private string File(string name) => Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact]
    public void The_main_menu_shows_the_studio_card_from_the_server_and_refuses_bad_list_lines()
    {
        using var server = new StudioDataServer(StudioServerMode.Sample);
        // The script takes the picture at 4 s and quits at 4.2 s. The card must be shown more than
        // a second before the picture, or the pixel check further down could hit a half-loaded
        // menu.
        System.IO.File.WriteAllText(File("shot.txt"), $"4 screenshot {File("card.png")}\n4.2 quit\n");
        var run = WindowRun.Game(new[]
        {
            "--studio-data", server.Base + "/", "--prefs", File("prefs.json"), "--trace", File("trace.jsonl"), "--script", File("shot.txt"),
        });

        Assert.True(run.ExitCode == 0, run.StdErr);
        var shown = Assert.Single(WindowRun.Events(File("trace.jsonl"), "house-ad-shown"));
        var shot = Assert.Single(WindowRun.Events(File("trace.jsonl"), "screenshot"));
        Assert.True(shown.GetProperty("t").GetDouble() < shot.GetProperty("t").GetDouble() - 1, "the card came too late for the picture");
        Assert.Equal("Tank Rush", shown.GetProperty("name").GetString());
        Assert.StartsWith("https://", shown.GetProperty("store").GetString());
        var poster = PngImage.Load(File("card.png"))[88, 280];
        Assert.True(poster.R > 200 && poster.G < 60 && poster.B > 170, $"the poster's pixel is {poster}");
        // A javascript: store link is kept with the store's own page for the package; a file: one (no "http") too,
        // without a word; only the line with unsafe media names is refused.
        Assert.Contains("list line 4 store link", run.StdErr);
        Assert.DoesNotContain("list line 5", run.StdErr);
        Assert.Contains("list line 6 refused", run.StdErr);
        // A refused line must not cause any request, so none of the names used in its media may
        // reach the server.
        Assert.DoesNotContain(server.Requests, p => p.Contains("escape", StringComparison.Ordinal) || p.Contains("outside", StringComparison.Ordinal) ||
            p.Contains("bad", StringComparison.Ordinal));
        var cache = File("cache");
        // Exactly the list and the one poster shown are cached, each with a check file beside it.
        Assert.Equal(new[] { "housead_list.txt", "housead_list.txt.check", "tankrush.png", "tankrush.png.check" },
            Directory.GetFiles(cache).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(new[] { "cache" }, Directory.GetDirectories(dir).Select(Path.GetFileName));
        // Lock files are left out of the comparison; any other extra file in the folder fails the
        // test.
        Assert.Equal(new[] { "card.png", "prefs.json", "shot.txt", "trace.jsonl" },
            Directory.GetFiles(dir).Select(Path.GetFileName).Where(n => !n!.EndsWith(".lock", StringComparison.Ordinal)).Order(StringComparer.Ordinal));
        // A name that climbs out of the cache would have written its file one level above the
        // test's folder.
        Assert.False(System.IO.File.Exists(Path.Combine(dir, "..", "outside.png")));

        // The second start finds the list and the poster cached and the version unchanged: the card shows all the same.
        var again = WindowRun.Game(new[]
        {
            "--studio-data", server.Base + "/", "--prefs", File("prefs.json"), "--trace", File("again.jsonl"), "--script", File("shot.txt"),
        });
        Assert.True(again.ExitCode == 0, again.StdErr);
        var shownAgain = Assert.Single(WindowRun.Events(File("again.jsonl"), "house-ad-shown"));
        Assert.Equal("Tank Rush", shownAgain.GetProperty("name").GetString());
        // The server's log covers both runs, so a count of one means that the second start used
        // its cached copy.
        Assert.Equal(1, server.Requests.Count(p => p.EndsWith("housead_list.txt", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_cached_list_that_is_a_fifo_holds_no_frame_it_is_removed_fetched_again_and_a_sigterm_ends_the_run()
    {
        using var server = new StudioDataServer(StudioServerMode.Sample);
        Directory.CreateDirectory(File("cache"));
        // Opening a FIFO for reading normally blocks until something opens it for writing, and
        // nothing does here, so a plain read of the cached list would hang the game.
        Testing.SpecialFiles.Fifo(File("cache/housead_list.txt"));
        using var run = LiveRun.Start(File("trace.jsonl"), "--headless", "--studio-data", server.Base + "/", "--prefs", File("prefs.json"));
        // The list is asked for only after the cached copy was read: reaching it means the FIFO held nothing up.
        var list = run.WaitFor("web", e => e.GetProperty("url").GetString()!.EndsWith("/housead_list.txt", StringComparison.Ordinal));
        // The list's version is saved once the list is in: by then its copy is written.
        run.WaitFor("prefs-saved", e => e.GetProperty("t").GetDouble() > list.GetProperty("t").GetDouble());
        run.Signal("TERM");

        // The exit status for a signal is the base plus its number, and SIGTERM is 15.
        Assert.Equal(ExitStatus.SignalBase + 15, run.WaitForExit());
        Assert.Single(run.StdErr.Split('\n'), l => l.Contains("housead_list.txt\" is not read (it is a FIFO", StringComparison.Ordinal));
        // The entry itself must now be a regular file, which shows that the FIFO was removed and
        // not written into.
        Assert.Equal(Engine.FileKind.Regular, Engine.FileKinds.OfEntry(File("cache/housead_list.txt")));
        // The frames summary is still written once, so the signal led to an orderly end.
        Assert.Single(run.Events("frames"));
    }

    [WindowFact]
    public void A_failing_silent_or_endless_server_leaves_the_frames_going_the_cache_empty_and_one_line_each()
    {
        var cases = new (StudioServerMode Mode, string? Logged)[]
        {
            (StudioServerMode.Error, "HTTP 500"),
            (StudioServerMode.Huge, "byte cap"),
            (StudioServerMode.Silent, null),
        };
        foreach (var (mode, logged) in cases)
        {
            using var server = new StudioDataServer(mode);
            var trace = File($"{mode}.jsonl");
            var run = WindowRun.Game(new[]
            {
                "--studio-data", server.Base, "--frames", "150", "--prefs", File($"{mode}/prefs.json"), "--trace", trace,
            });

            Assert.True(run.ExitCode == 0, $"{mode}: {run.StdErr}");
            Assert.Contains("/housead_version.txt", server.Requests);
            var frames = Assert.Single(WindowRun.Events(trace, "frames"));
            Assert.Equal(150, frames.GetProperty("count").GetInt32());
            // An average below 200 ms over 150 frames rules out a fetch that holds up the game
            // loop for long.
            Assert.True(frames.GetProperty("avgFrameMs").GetDouble() < 200, $"{mode}: {frames}");
            Assert.Empty(WindowRun.Events(trace, "house-ad-shown"));
            if (logged is not null)
            {
                Assert.Contains(logged, run.StdErr);
                var web = WindowRun.Events(trace, "web");
                Assert.All(web, e => Assert.Equal(0, e.GetProperty("bytes").GetInt32()));
            }
            var cache = File($"{mode}/cache");
            // The cache folder may be missing or empty; either way a failed download has left
            // nothing that the next start could take for a list.
            Assert.True(!Directory.Exists(cache) || Directory.GetFiles(cache).Length == 0, $"{mode}: something was cached");
        }
    }
}
