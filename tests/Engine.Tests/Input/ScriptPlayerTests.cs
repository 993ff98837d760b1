using System.Numerics;

namespace Sniper.Engine.Tests.Scripting;

public sealed class ScriptPlayerTests
{
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Seen = new();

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
        ScriptPlayer.Parse("""
            0.25 down 10 20
            0.25 up 30 40     # press and release inside one frame
            0.5 key escape
            0.7 down 50 60 1
            """).Attach(t.App);
        t.Frames(8);
        Assert.Equal(new[] { "3 down 30 360", "3 up 30 360", "5 escape" }, probe.Seen);
        Assert.True(t.App.Input.GetButton(1));
        Assert.Equal(new Vector2(50, 340), t.App.Input.PointerPosition);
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
        Assert.Single(script.Events);
        Assert.Contains(t.LogLines, l => l.Contains("test.txt line 2 skipped") && l.Contains(reason));
        Assert.DoesNotContain(t.LogLines, l => l.Any(char.IsControl));
    }

    [Fact]
    public void Lines_play_in_time_order_and_quit_and_screenshot_reach_the_application()
    {
        using var t = new TestApp();
        var script = ScriptPlayer.Parse("0.5 quit\n0.1 screenshot shots/a b.png\n# only a comment\n\n0.1 move 1 2\n");
        Assert.Equal(new[] { ScriptEventKind.Screenshot, ScriptEventKind.Move, ScriptEventKind.Quit }, script.Events.Select(e => e.Kind));
        Assert.Equal("shots/a b.png", script.Events[0].Path);
        script.Attach(t.App);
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
        var script = ScriptPlayer.Load(Path.Combine(Path.GetTempPath(), "no-such-script-" + Guid.NewGuid() + ".txt"));
        Assert.Empty(script.Events);
        Assert.Contains(t.LogLines, l => l.StartsWith("Script ") && l.Contains("could not be read"));
    }
}
