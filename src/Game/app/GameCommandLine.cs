/*
 * Turns the argument list into a LaunchOptions and hands it to the run delegate, whose result
 * becomes the exit status. Run declares the options, attaches an action and a check across options
 * to the root command, and only then parses. The value parsers and validators report bad input as
 * parse errors; if there is one, Run prints the first and returns without calling the delegate.
 * Otherwise Invoke carries out the action, or prints the help when that was asked for.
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
        // Has no default, so leaving it out yields null, which LaunchOptions carries on as no
        // frame limit.
        var frames = new Option<object?>("--frames") { Description = "Stop after N frames", CustomParser = OptionParsers.WholeAboveZero("--frames") };
        var seconds = new Option<object?>("--seconds")
        {
            Description = "Stop after S seconds of game time",
            CustomParser = OptionParsers.SecondsAboveZero("--seconds"),
        };
        // The same minimum feeds the help and the parser. The bound itself is accepted: 0.0001
        // passes, 0.00005 is refused.
        var dt = new Option<object?>("--dt")
        {
            Description = $"Fixed frame time in seconds, {LaunchOptions.MinFrameTimeText} or more: headless runs always step by it (default 1/60), a window only when it is given",
            CustomParser = OptionParsers.FrameTime("--dt", LaunchOptions.MinFrameTime),
        };
        // The parser returns a boxed pair, so "540x960" arrives as (540, 960). Its default is
        // filled in by the action below, not here.
        var size = new Option<object?>("--size")
        {
            Description = $"Window or virtual screen size in pixels, as WxH (default {LaunchOptions.DefaultWidth}x{LaunchOptions.DefaultHeight}); a landscape window letterboxes a portrait picture",
            CustomParser = OptionParsers.Size,
        };
        // Paths are strings, already a reference type, so they need no boxing. FilePath checks
        // only the form of the path, not whether the file exists; "saves/" is refused because it
        // ends in a folder separator.
        var prefs = new Option<string?>("--prefs")
        {
            Description = "The preferences file (default $XDG_CONFIG_HOME/sniper/prefs.json, or ~/.config/sniper/prefs.json)",
            CustomParser = OptionParsers.FilePath("--prefs"),
        };
        var script = new Option<string?>("--script") { Description = "Timed input, one event a line (see the script lines above)", CustomParser = OptionParsers.FilePath("--script") };
        var trace = new Option<string?>("--trace")
        {
            Description = "One JSON object a line for each notable event",
            CustomParser = OptionParsers.FilePath("--trace"),
        };
        var screenshot = new Option<string?>("--screenshot")
        {
            Description = "Save the last frame as PNG before exiting (window only: refused with --headless)",
            CustomParser = OptionParsers.FilePath("--screenshot"),
        };
        var autoplay = new Option<object?>("--autoplay")
        {
            Description = "A scripted player clears N stages, then quits",
            CustomParser = OptionParsers.WholeAboveZero("--autoplay"),
        };
        // The default is needed, not just handy: the action unboxes the seed straight to int, and
        // a null there would throw. The other number options are cast to nullable types and may
        // stay null.
        var seed = new Option<object?>("--seed")
        {
            Description = "Seed of the shared random generator",
            DefaultValueFactory = static _ => 1,
            CustomParser = OptionParsers.Whole("--seed"),
        };
        var studioData = new Option<string?>("--studio-data")
        {
            Description = "Where the studio's web data (house-advertisement version file, list, posters) comes from: https, or http to this machine",
            Validators = { WebAddress },
        };

        var root = new RootCommand(HelpText)
        {
            headless, frames, seconds, dt, size, prefs, script, trace, screenshot, autoplay, seed, studioData,
        };
        // Only stored here; it runs from Invoke, after the error check, so its casts see only
        // values the parsers accepted or defaults.
        root.SetAction(result =>
        {
            // The values come boxed (OptionParsers says why).
            var (w, h) = ((int W, int H)?)result.GetValue(size) ?? (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight);
            // Kept nullable to tell "not given" from "given". With --dt 0.02 the frame time is
            // 0.02 and FixedTime is true; without it they are 1/60 and false, which leaves a
            // window on the real clock.
            var frameTime = (double?)result.GetValue(dt);
            return run(new LaunchOptions
            {
                Headless = result.GetValue(headless),
                Frames = (int?)result.GetValue(frames),
                Seconds = (double?)result.GetValue(seconds),
                FrameTime = frameTime ?? 1.0 / 60,
                FixedTime = frameTime is not null,
                Width = w,
                Height = h,
                PrefsPath = result.GetValue(prefs),
                ScriptPath = result.GetValue(script),
                TracePath = result.GetValue(trace),
                ScreenshotPath = result.GetValue(screenshot),
                Autoplay = (int?)result.GetValue(autoplay),
                Seed = (int)result.GetValue(seed)!,
                StudioData = result.GetValue(studioData),
            });
        });
        // Sits on the root because it compares two options. It runs during Parse, so its error
        // joins the others in parsed.Errors.
        root.Validators.Add(result =>
        {
            // A headless run has no picture to save: say so before the run rather than after it.
            if (result.GetValue(headless) && result.GetResult(screenshot) is not null)
            {
                result.AddError("--screenshot needs a window; it cannot be used with --headless");
            }
        });
        var parsed = root.Parse(args);
        // Must come before Invoke, so that a refused command line never starts the game. For
        // example, --frames 0 prints: sniper: --frames wants a whole number above 0, not "0" (see
        // --help), and the status is 3.
        if (parsed.Errors.Count > 0)
        {
            // One line that names the option; the whole help only on --help.
            Console.Error.WriteLine($"sniper: {parsed.Errors[0].Message} (see --help)");
            return ExitStatus.BadCommandLine;
        }
        // Returns what the action returned, which is the status from the run delegate.
        return parsed.Invoke();
    }

    /// <summary>What the help says above the options: the script lines, the preferences file and the exit statuses.</summary>
    public static string HelpText =>
        "A portrait sniper shooter for the desktop. With no option it opens the window and plays.\n\n"
        + "Script lines (--script): <seconds> down|move|up <x> <y> [button], <seconds> key <Name>,\n"
        + "  <seconds> screenshot <file>, <seconds> quit; '#' starts a comment; x and y are window pixels from the top left.\n\n"
        + "Preferences: --prefs PATH, else $XDG_CONFIG_HOME/sniper/prefs.json (~/.config/sniper/prefs.json when unset);\n"
        + "  a lock file PATH.lock beside it keeps a second instance off the same file; when the lock cannot be had,\n"
        + "  the run plays on from the file in memory and saves nothing.\n\n"
        + "Exit status:\n  " + string.Join("\n  ", ExitStatus.Lines);

    /// <summary>Refuses an address the web client would never fetch: https, or plain http to this machine only.</summary>
    private static void WebAddress(OptionResult result)
    {
        // An option typed without a value has no token to look at; the parser reports the missing
        // value itself, and the count check keeps the index in range.
        if (result.Tokens.Count > 0 && !Velmora.Standard.HttpWebClient.IsAllowed(result.Tokens[0].Value, out _))
        {
            result.AddError($"--studio-data wants an https address, or http to this machine, not \"{result.Tokens[0].Value}\"");
        }
    }
}
