namespace Sniper.Tests.EndToEnd;

/// <summary>The real executable in a real window: screenshots, the no-display exit, scripted and real pointer input.</summary>
[EndToEnd]
public sealed class WindowTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-window-").FullName;

    private string File(string name) => Path.Combine(dir, name);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [WindowFact]
    public void Screenshot_after_120_frames_shows_lit_shapes_under_a_sky_and_no_sound_device_is_no_failure()
    {
        var noSound = new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = File("no-alsa.conf"), ["PULSE_SERVER"] = "unix:" + File("no-pulse") };
        System.IO.File.WriteAllText(File("no-alsa.conf"), "");
        // The fixed step puts frame 120 at the same game time however slowly the machine draws it.
        var run = WindowRun.Game(new[] { "--frames", "120", "--dt", "0.02", "--screenshot", File("out.png"), "--trace", File("trace.jsonl"), "--prefs", File("prefs.json") }, noSound);

        Assert.True(run.ExitCode == 0, run.StdErr);
        Assert.Contains("No sound device opened: playing silently", run.StdErr);
        var frames = WindowRun.Events(File("trace.jsonl"), "frames").Single();
        Assert.Equal((120, 2.4), (frames.GetProperty("count").GetInt32(), Math.Round(frames.GetProperty("unscaledSeconds").GetDouble(), 6)));
        var png = PngImage.Load(File("out.png"));
        Assert.Equal((540, 960), (png.Width, png.Height));
        var sky = png[270, 250];
        Assert.True(sky.B > sky.R + 40 && sky.B > 150, $"sky pixel {sky}");
        var colours = new HashSet<(byte, byte, byte, byte)>();
        int lower = 0, warm = 0;
        for (var y = 0; y < png.Height; y += 7)
        {
            for (var x = 0; x < png.Width; x += 7)
            {
                var c = png[x, y];
                colours.Add(c);
                if (y > png.Height * 3 / 5)
                {
                    lower++;
                    warm += c.R > c.B + 30 ? 1 : 0;
                }
            }
        }
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the picture looks blank");
        // The ground is judged over the lower part of the picture, not one pixel the blinking prompt may cover.
        Assert.True(warm * 10 > lower, $"only {warm} of {lower} lower pixels are ground-coloured");
    }

    [Fact]
    public void Without_a_display_and_without_headless_it_says_so_in_one_line_and_exits_2()
    {
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };
        var run = WindowRun.Game(new[] { "--frames", "120", "--prefs", File("prefs.json") }, env, needsDisplay: false);

        Assert.Equal(2, run.ExitCode);
        var lines = (run.StdOut + run.StdErr).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_ends_the_run_with_its_own_status()
    {
        System.IO.File.WriteAllText(File("not-a-folder"), "");
        var run = WindowRun.Game(new[] { "--frames", "3", "--dt", "0.02", "--screenshot", File("not-a-folder/shot.png"), "--prefs", File("prefs.json") });

        Assert.True(run.ExitCode == ExitStatus.ScreenshotFailed, run.StdErr);
        Assert.Contains("screenshot could not be written", run.StdErr);
        Assert.True(System.IO.File.Exists(File("prefs.json")));
    }

    [WindowFact]
    public void A_landscape_window_draws_the_portrait_picture_the_screens_are_laid_out_for()
    {
        var run = WindowRun.Game(new[] { "--frames", "30", "--dt", "0.02", "--size", "960x540", "--screenshot", File("wide.png"), "--prefs", File("prefs.json") });

        Assert.True(run.ExitCode == 0, run.StdErr);
        var png = PngImage.Load(File("wide.png"));
        Assert.Equal((304, 540), (png.Width, png.Height));
    }

    [WindowFact]
    public void A_scripted_press_drag_and_release_reach_the_engine_at_picture_pixels()
    {
        System.IO.File.WriteAllText(File("drag.txt"), """
            # window pixels from the top left
            0.20 down 100 200
            0.30 move 150 260   # drag
            0.40 move 200 300
            0.50 up 200 300
            0.60 not an event
            0.70 quit
            """);
        var run = WindowRun.Game(new[] { "--script", File("drag.txt"), "--dt", "0.02", "--trace", File("trace.jsonl"), "--prefs", File("prefs.json") });

        Assert.True(run.ExitCode == 0, run.StdErr);
        Assert.Contains("line 6 skipped", run.StdErr);
        var input = WindowRun.Events(File("trace.jsonl"), "input")
            .Where(e => e.GetProperty("kind").GetString() != "quit")
            .ToList();
        var picture = input
            .Select(e => (e.GetProperty("kind").GetString()!, e.GetProperty("px").GetSingle(), e.GetProperty("py").GetSingle(), e.GetProperty("held").GetBoolean()))
            .ToList();
        Assert.Equal(new[] { ("down", 100f, 760f, true), ("move", 150f, 700f, true), ("move", 200f, 660f, true), ("up", 200f, 660f, false) }, picture);
        // The traced x and y are the script's own, so each event reads back as the line that made it.
        var replayed = input.Select(e => Engine.ScriptEvent.TryParse(
            string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{e.GetProperty("t").GetDouble()} {e.GetProperty("kind").GetString()} {e.GetProperty("x").GetSingle()} {e.GetProperty("y").GetSingle()}"),
            1, out var line, out _) ? (line.KindName, line.Position.X, line.Position.Y) : default).ToList();
        Assert.Equal(new[] { ("down", 100f, 200f), ("move", 150f, 260f), ("move", 200f, 300f), ("up", 200f, 300f) }, replayed);
    }

    [WindowFact]
    public void A_scripted_press_in_the_bars_of_a_landscape_window_starts_nothing_and_one_on_the_picture_starts_the_stage()
    {
        // 1280 x 720 shows the 405 x 720 picture between bars 437.5 pixels wide; tapping the picture starts the stage.
        System.IO.File.WriteAllText(File("bars.txt"), """
            0.50 down 100 360    # left bar
            0.60 up 100 360
            0.70 down 1200 360   # right bar
            0.80 up 1200 360
            0.90 down 100 360    # begun in a bar, dragged onto the picture
            1.00 move 640 360
            1.10 up 640 360
            1.50 down 640 360    # begun on the picture, dragged into a bar
            1.60 move 1200 300
            1.70 up 1200 300
            2.00 quit
            """);
        var run = WindowRun.Game(new[] { "--size", "1280x720", "--script", File("bars.txt"), "--dt", "0.02", "--trace", File("trace.jsonl"), "--prefs", File("prefs.json") });

        Assert.True(run.ExitCode == 0, run.StdErr);
        var input = WindowRun.Events(File("trace.jsonl"), "input").Where(e => e.GetProperty("kind").GetString() != "quit").ToList();
        Assert.Equal(
            new[]
            {
                ("down", false), ("up", false), ("down", false), ("up", false), ("down", false), ("move", false), ("up", false),
                ("down", true), ("move", true), ("up", false),
            },
            input.Select(e => (e.GetProperty("kind").GetString()!, e.GetProperty("held").GetBoolean())));
        var started = WindowRun.Events(File("trace.jsonl"), "screen-closed")
            .First(e => e.GetProperty("name").GetString() == ViewTabToStart.ResourceName).GetProperty("t").GetDouble();
        Assert.Equal(input[7].GetProperty("t").GetDouble(), started);
    }

    [WindowFact("xdotool")]
    public void Real_clicks_in_the_bars_round_the_picture_press_nothing_and_a_drag_from_the_picture_into_them_goes_on()
    {
        var trace = File("bars.jsonl");
        // Each inside press waits for the engine to report it; the clicks in the bars before it went the same way to
        // the window, so they have been read by then too.
        var run = WindowRun.Bash($$"""
            dotnet '{{WindowRun.GameDll}}' --size 1280x720 --seconds 60 --dt 0.02 --trace '{{trace}}' --prefs '{{File("prefs.json")}}' &
            game=$!
            {{Reported(trace)}}
            window=$(xdotool search --sync --name '^Sniper$' | head -1)
            to() { xdotool mousemove --window "$window" "$1" "$2"; sleep 0.3; }
            sleep 1
            to 100 360; xdotool click 1
            to 1200 360; xdotool click 1
            to 640 360; xdotool mousedown 1
            reported 1
            to 1200 300; xdotool mouseup 1
            reported 2
            # 400 x 800 shows the picture 400 pixels wide between bars 44 pixels high.
            xdotool windowsize --sync "$window" 400 800
            sleep 0.5
            to 200 20; xdotool click 1
            to 200 780; xdotool click 1
            to 200 400; xdotool click 1
            reported 4
            kill $game
            wait $game
            """);

        // Stopped by the kill once the last click was seen, as the game reports a quit on SIGTERM.
        Assert.True(run.ExitCode == ExitStatus.SignalBase + 15, run.StdErr);
        var edges = WindowRun.Events(trace, "pointer")
            .SelectMany(e => new[] { ("down", e.GetProperty("down").GetBoolean()), ("up", e.GetProperty("up").GetBoolean()) }
                .Where(d => d.Item2).Select(d => (d.Item1, e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle())))
            .ToList();
        Assert.Equal(new[] { ("down", 640f, 360f), ("up", 1200f, 300f), ("down", 200f, 400f), ("up", 200f, 400f) }, edges);
    }

    [WindowFact("xdotool")]
    public void Real_clicks_shorter_than_a_frame_count_and_land_on_picture_pixels_in_a_letterboxed_window()
    {
        var trace = File("pointer.jsonl");
        // Each step waits for the engine to report the one before, so a slow machine only makes the run longer;
        // the fixed step gives the game the same number of frames however long they take.
        var run = WindowRun.Bash($$"""
            dotnet '{{WindowRun.GameDll}}' --seconds 15 --dt 0.02 --trace '{{trace}}' --prefs '{{File("prefs.json")}}' &
            game=$!
            {{Reported(trace)}}
            window=$(xdotool search --sync --name '^Sniper$' | head -1)
            sleep 1
            xdotool mousemove --window "$window" 270 480
            sleep 0.3
            xdotool click 1
            reported 2
            xdotool mousedown 1
            reported 3
            xdotool mousemove --window "$window" 300 500
            sleep 0.3
            xdotool mouseup 1
            reported 4
            xdotool windowsize --sync "$window" 1080 960
            sleep 0.5
            xdotool mousemove --window "$window" 540 240
            sleep 0.3
            xdotool click 1
            reported 6
            wait $game
            """);

        Assert.True(run.ExitCode == 0, run.StdErr);
        // A quick click usually lands within one frame (down and up in one report); on a loaded machine the
        // release can reach the next frame instead. Either way every press and release must be seen once, in order.
        List<(string, float, float)> Edges(string x, string y) => WindowRun.Events(trace, "pointer")
            .SelectMany(e =>
            {
                var at = (e.GetProperty(x).GetSingle(), e.GetProperty(y).GetSingle());
                var edges = new List<(string, float, float)>();
                if (e.GetProperty("down").GetBoolean())
                {
                    edges.Add(("down", at.Item1, at.Item2));
                }
                if (e.GetProperty("up").GetBoolean())
                {
                    edges.Add(("up", at.Item1, at.Item2));
                }
                return edges;
            })
            .ToList();
        var pointer = Edges("px", "py");
        // The widened window puts the picture between bars 270 pixels wide.
        Assert.Equal(
            new[] { ("down", 270f, 480f), ("up", 270f, 480f), ("down", 270f, 480f), ("up", 300f, 460f), ("down", 270f, 720f), ("up", 270f, 720f) },
            pointer);
        // x and y are window pixels from the top left, where the mouse was moved to, as a script line has them.
        Assert.Equal(
            new[] { ("down", 270f, 480f), ("up", 270f, 480f), ("down", 270f, 480f), ("up", 300f, 500f), ("down", 540f, 240f), ("up", 540f, 240f) },
            Edges("x", "y"));
    }

    /// <summary>
    /// A bash function <c>reported N</c> that waits until the trace holds N presses and releases of the real pointer,
    /// so a slow machine only makes the run longer.
    /// </summary>
    private static string Reported(string trace) => $$"""
        reported() {
            for _ in $(seq 600); do
                [ "$(grep '"ev":"pointer"' '{{trace}}' 2>/dev/null | grep -o '"\(down\|up\)":true' | wc -l)" -ge "$1" ] && return 0
                sleep 0.1
            done
            echo "the trace never reached $1 presses and releases" >&2
        }
        """;
}
