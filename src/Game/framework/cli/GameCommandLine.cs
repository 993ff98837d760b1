/*
 * Turns the process arguments into one LaunchOptions and hands it to the caller's run function,
 * whose result becomes the exit status. Run declares the options, lists them in a root command and
 * sets an action that copies the parsed values across. ParseSize and AboveZero are called by the
 * parser and report bad input as parse errors. Such an error keeps the action from running, so the
 * game does not start on a refused value.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Sniper;

/// <summary>The game's command line: options into <see cref="LaunchOptions"/>, then a run.</summary>
public static class GameCommandLine
{
    /// <summary>Parses the arguments and runs the game; returns the process exit status.</summary>
    public static int Run(string[] args, Func<LaunchOptions, int> run)
    {
        var headless = new Option<bool>("--headless") { Description = "No window, silent audio, fixed time step" };
        // Nullable, so that an omitted option reads as null, meaning no limit. When both --frames
        // and --seconds are given, the run ends at whichever is reached first.
        var frames = new Option<int?>("--frames") { Description = "Stop after N frames", Validators = { AboveZero } };
        var seconds = new Option<double?>("--seconds") { Description = "Stop after S seconds of game time", Validators = { AboveZero } };
        var dt = new Option<double?>("--dt")
        {
            Description = "Fixed frame time in seconds: headless runs always step by it (default 1/60), a window only when it is given",
            Validators = { AboveZero },
        };
        var size = new Option<(int W, int H)?>("--size")
        {
            Description = $"Window or virtual screen size in pixels, as WxH (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight})",
            CustomParser = ParseSize,
        };
        var prefs = new Option<string?>("--prefs") { Description = "The preferences file" };
        var script = new Option<string?>("--script") { Description = "Timed input, one event a line" };
        var trace = new Option<string?>("--trace") { Description = "One JSON object a line for each notable event" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as PNG before exiting (window only)" };
        var autoplay = new Option<int?>("--autoplay") { Description = "A scripted player clears N stages, then quits", Validators = { AboveZero } };
        // Without the factory an omitted seed would read as 0, the default of int, instead of 1.
        var seed = new Option<int>("--seed") { Description = "Seed of the shared random generator", DefaultValueFactory = _ => 1 };

        // An option must be listed here as well as read in the action; one left out is refused as
        // unknown when typed.
        var root = new RootCommand("A portrait sniper shooter for the desktop")
        {
            headless, frames, seconds, dt, size, prefs, script, trace, screenshot, autoplay, seed,
        };
        root.SetAction(result =>
        {
            // Null here means --size was not given, since a malformed size has already stopped the
            // parse.
            var (w, h) = result.GetValue(size) ?? (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
            return run(new LaunchOptions
            {
                Headless = result.GetValue(headless),
                Frames = result.GetValue(frames),
                Seconds = result.GetValue(seconds),
                FrameTime = result.GetValue(dt) ?? 1.0 / 60,
                FixedTime = result.GetValue(dt) is not null,
                Width = w,
                Height = h,
                PrefsPath = result.GetValue(prefs),
                ScriptPath = result.GetValue(script),
                TracePath = result.GetValue(trace),
                ScreenshotPath = result.GetValue(screenshot),
                Autoplay = result.GetValue(autoplay),
                Seed = result.GetValue(seed),
            });
        });
        return root.Parse(args).Invoke();
    }

    private static (int W, int H)? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        var parts = text.ToLowerInvariant().Split('x');
        // NumberStyles.None admits digits only, so signs and blanks fail. "540X960" is lowered,
        // split and gives (540, 960); "540x960x2" has three parts and "15x960" is below the range,
        // so both are refused.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 16 and <= 8192 && h is >= 16 and <= 8192)
        {
            return (w, h);
        }
        result.AddError($"--size wants WxH in pixels (16 to 8192 each), for example 540x960, not \"{text}\"");
        return null;
    }

    /// <summary>Refuses zero and negative numbers; a value that is not a number at all is the converter's to report.</summary>
    private static void AboveZero(OptionResult result)
    {
        // With "--frames 0" the token parses as 0 and is refused; "abc" does not parse and passes
        // through here. Reading as double lets one check serve the int and double options.
        if (result.Tokens.Count > 0
            && double.TryParse(result.Tokens[0].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && value <= 0)
        {
            result.AddError($"{result.Option.Name} must be above 0");
        }
    }
}
