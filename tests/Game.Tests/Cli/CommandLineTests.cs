/*
 * Checks how command-line arguments become launch options, without starting a game. Each test goes
 * through one helper, which hands the parser a callback that records the options in place of a
 * launch. The tests then compare the returned status and the recorded options, which stay null
 * when the callback was not called.
 */
namespace Sniper.Tests.Cli;

public sealed class CommandLineTests
{
    private static (int Status, LaunchOptions? Options) Parse(params string[] args)
    {
        LaunchOptions? seen = null;
        var status = GameCommandLine.Run(args, o =>
        {
            seen = o;
            // An arbitrary status that shows, when Run returns it, that the callback's result was
            // passed through.
            return 7;
        });
        return (status, seen);
    }

    [Fact]
    public void Every_option_reaches_the_launch_options()
    {
        var (status, o) = Parse("--headless", "--frames", "30", "--seconds", "2.5", "--dt", "0.05", "--size", "300x600",
            "--prefs", "p.json", "--script", "s.txt", "--trace", "t.jsonl", "--screenshot", "o.png", "--autoplay", "3", "--seed", "42");
        Assert.Equal(7, status);
        // FixedTime has no argument of its own above, yet must come out true.
        Assert.Equal(new LaunchOptions
        {
            Headless = true,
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
    }

    [Fact]
    public void No_option_opens_the_default_window_and_plays()
    {
        var (_, o) = Parse();
        Assert.Equal(new LaunchOptions(), o);
        // Pins the actual numbers, since the comparison above would still pass if a default
        // changed.
        Assert.Equal((540, 960, 1.0 / 60), (o!.Width, o.Height, o.FrameTime));
    }

    [Theory]
    [InlineData("--size", "540")]
    [InlineData("--size", "0x960")]
    [InlineData("--size", "540x960x2")]
    [InlineData("--frames", "0")]
    [InlineData("--dt", "-0.1")]
    [InlineData("--seconds", "soon")]
    [InlineData("--no-such-option")]
    public void Bad_arguments_fail_the_parse_and_nothing_runs(params string[] args)
    {
        var (status, o) = Parse(args);
        Assert.NotEqual(0, status);
        Assert.NotEqual(7, status);
        Assert.Null(o);
    }
}
