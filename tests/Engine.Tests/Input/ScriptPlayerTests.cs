/*
 * Runs small input scripts through ScriptPlayer and checks what a running application makes of
 * them. Parse or Load turns text into a time-ordered event list, Attach ties that list to a
 * TestApp, and Frames then advances the clock so that due events reach the input. A probe
 * component inside the app writes down what game code would see, while bad lines and unreadable
 * files are judged by the captured log. Attach has to come before the frames that should play the
 * events.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.Scripting;

public sealed class ScriptPlayerTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// Each entry starts with the frame number, so a test can check when an event arrived as
        /// well as where. The position is read once a frame, so a press and a release in the same
        /// frame share it.
        /// </summary>
        protected internal override void OnUpdate()
        {
            base.OnUpdate();
            var p = Engine.Input.MousePosition;
            if (Engine.Input.GetMouseButtonDown(0))
            {
                Seen.Add($"{Time.FrameCount} down {p.X} {p.Y}");
            }
            if (Engine.Input.GetMouseButtonUp(0))
            {
                Seen.Add($"{Time.FrameCount} up {p.X} {p.Y}");
            }
            if (Engine.Input.GetKeyDown(Key.Escape))
            {
                Seen.Add($"{Time.FrameCount} escape");
            }
        }
    }

    [Fact]
    public void Events_reach_the_input_in_the_first_frame_that_reaches_their_time_with_y_flipped()
    {
        using var t = new TestApp(dt: 0.1, width: 200, height: 400);
        var probe = new GameObject("Probe").AddComponent<Probe>();
        // With 0.1 s frames, 0.25 is first reached in frame 3. Both events land there, and the
        // pointer already stands at the later one, so press and release both report x 30 and y 400
        // - 40 = 360.
        ScriptPlayer.Parse("""
            0.25 down 10 20
            0.25 up 30 40     # press and release inside one frame
            0.5 key escape
            0.7 down 50 60 1
            """).Attach(t.App);
        t.Frames(8);
        Assert.Equal(new[] { "3 down 30 360", "3 up 30 360", "5 escape" }, probe.Seen);
        // The probe watches button 0 alone, so the press of button 1 is read from the input
        // itself. It is still held because the script has no release for it.
        Assert.True(t.App.Input.GetButton(1));
        Assert.Equal(new Vector2(50, 340), t.App.Input.PointerPosition);
    }

    [Theory]
    // Off the 200 x 400 picture on each side: nothing is pressed, and the release ends nothing.
    [InlineData("0.15 down -5 200|0.25 up -5 200", "")]
    [InlineData("0.15 down 205 200|0.25 up 205 200", "")]
    [InlineData("0.15 down 100 -5|0.25 up 100 -5", "")]
    [InlineData("0.15 down 100 405|0.25 up 100 405", "")]
    // Begun off the picture, dragged onto it: still nothing until let go; the next press counts.
    [InlineData("0.15 down -5 200|0.25 move 100 200|0.35 up 100 200|0.45 down 100 300|0.55 up 100 300", "5 down 100 100|6 up 100 100")]
    // Begun on the picture, dragged off it: the touch goes on and ends where it is let go.
    [InlineData("0.15 down 100 200|0.25 move 250 200|0.35 up 250 200", "2 down 100 200|4 up 250 200")]
    [InlineData("0.15 down 0 400|0.25 up 0 400", "2 down 0 0|3 up 0 0")]
    public void A_press_begun_off_the_picture_starts_no_touch_and_one_begun_on_it_follows_off_it(string script, string seen)
    {
        using var t = new TestApp(dt: 0.1, width: 200, height: 400);
        var probe = new GameObject("Probe").AddComponent<Probe>();
        ScriptPlayer.Parse(script.Replace('|', '\n')).Attach(t.App);
        // Six frames reach 0.6 s, past the last event at 0.55. An event at 0.15 shows in frame 2,
        // one at 0.45 in frame 5.
        t.Frames(6);
        // Removing empty entries turns an empty expectation into an empty list instead of a list
        // holding one empty string.
        Assert.Equal(seen.Split('|', StringSplitOptions.RemoveEmptyEntries), probe.Seen);
        Assert.False(t.App.Input.GetButton(0));
    }

    [Theory]
    [InlineData("abc down 1 2", "the time is not a number")]
    [InlineData("1 down 1", "wants x and y")]
    [InlineData("1 move 1 2 7", "the button must be 0 to 2")]
    [InlineData("1 key", "wants one key name")]
    [InlineData("1 key 5", "wants one key name")]
    [InlineData("1 key NoSuchKey", "wants one key name")]
    [InlineData("1 screenshot", "wants a file name")]
    [InlineData("-1 quit", "the time is not a number")]
    [InlineData("1 jump", "unknown event")]
    [InlineData("1 jump \u001b[2J\u001b]0;owned\u0007", "\"1 jump \\e[2J\\e]0;owned\\u0007\"")]
    [InlineData("1 jump \r0 quit", "\"1 jump \\r0 quit\"")]
    public void Bad_lines_are_logged_with_their_number_and_skipped(string line, string reason)
    {
        using var t = new TestApp();
        var script = ScriptPlayer.Parse($"0 quit\n{line}\n", "test.txt");
        // This also guards the row with a carriage return: if \r ended a line, the "0 quit" after
        // it would count as a second event.
        Assert.Single(script.Events);
        Assert.Contains(t.LogLines, l => l.Contains("test.txt line 2 skipped") && l.Contains(reason));
        Assert.DoesNotContain(t.LogLines, l => l.Any(char.IsControl));
    }

    [Fact]
    public void Lines_play_in_time_order_and_quit_and_screenshot_reach_the_application()
    {
        using var t = new TestApp();
        // Screenshot and move share the time 0.1 and keep their order in the text; the quit
        // written first plays last. The file name keeps its space.
        var script = ScriptPlayer.Parse("0.5 quit\n0.1 screenshot shots/a b.png\n# only a comment\n\n0.1 move 1 2\n");
        Assert.Equal(new[] { ScriptEventKind.Screenshot, ScriptEventKind.Move, ScriptEventKind.Quit }, script.Events.Select(e => e.Kind));
        Assert.Equal("shots/a b.png", script.Events[0].Path);
        script.Attach(t.App);
        // The bound of 60 rounds makes a quit that fails to arrive end in a failed assertion
        // rather than an endless loop.
        for (var i = 0; i < 60 && !t.App.IsQuitting; i++)
        {
            t.Frames();
        }
        Assert.True(t.App.IsQuitting);
        Assert.True(script.IsFinished);
        Assert.Contains(t.LogLines, l => l.Contains("Screenshot shots/a b.png skipped: no window"));
    }

    [Fact]
    public void A_missing_script_file_logs_an_error_and_plays_nothing()
    {
        using var t = new TestApp();
        // The fresh GUID makes sure that no such file exists. Load must answer with an empty
        // script and a log line, not an exception.
        var script = ScriptPlayer.Load(Path.Combine(Path.GetTempPath(), "no-such-script-" + Guid.NewGuid() + ".txt"));
        Assert.Empty(script.Events);
        Assert.Contains(t.LogLines, l => l.StartsWith("Script ") && l.Contains("could not be read"));
    }
}
