using System.Text.Json;
using Sniper.Tests.EndToEnd;

namespace Sniper.Tests.Flow;

/// <summary>The back key in the real executable, headless, driven by scripts: what each press opens or closes.</summary>
[EndToEnd]
public sealed class BackKeyRunTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-back-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    // Nothing open on the main menu: the quit question, and the next press closes it.
    [InlineData("1.5 key Escape|2.0 key Escape", "+ExitScreen -ExitScreen")]
    // The settings screen closes on the press and nothing else happens.
    [InlineData("1.0 down 490 125|1.1 up 490 125|1.8 key Escape", "+Config -Config")]
    // The roulette closes as its close button would.
    [InlineData("1.0 down 50 135|1.1 up 50 135|1.8 key Escape", "+RouletteReward -RouletteReward")]
    // The chest room goes back to the play tab first; only the next press asks to quit.
    [InlineData("1.0 down 350 910|1.1 up 350 910|1.8 key Escape|2.4 key Escape", "+ExitScreen")]
    // Under the start-up logo no menu is up yet: the press asks nothing, and a press once the menu is up still does.
    [InlineData("0.02 key Escape|1.5 key Escape", "+ExitScreen")]
    public void Each_press_closes_the_topmost_thing_open_or_asks_to_quit_from_the_menu(string script, string screens)
    {
        var events = Run(script, "3");
        Assert.Equal(screens, string.Join(" ", events.Where(IsPopup).Select(e => (Name(e) == "screen-opened" ? "+" : "-") + Screen(e))));
        Assert.Equal("Logo", Screen(events.First(e => Name(e) == "screen-opened")));
    }

    [Fact]
    public void Yes_on_the_quit_question_quits_through_the_normal_quit_step()
    {
        // YES stands right of the middle of the box, in window pixels of the default 540 x 960 picture.
        var events = Run("1.5 key Escape|2.0 down 370 550|2.1 up 370 550", "8");

        var frames = Assert.Single(events, e => Name(e) == "frames");
        Assert.InRange(frames.GetProperty("gameSeconds").GetDouble(), 2.0, 2.5);
        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")));
        Assert.True(saved.RootElement.TryGetProperty(OfflineReward.TimeKey, out _));
        Assert.True(saved.RootElement.TryGetProperty("LastAccess", out _));
    }

    [Theory]
    // The autoplayer clears the first stage at about 3.4 s; its card is up from about 4.4 s until the claim a second later.
    [InlineData("4.6 key Escape|5.0 key Escape")]
    // Between the last kill and the card the stage has ended and the card is on its way.
    [InlineData("3.9 key Escape")]
    // The card has gone and the next stage loads behind the scene change's picture.
    [InlineData("7.6 key Escape")]
    public void On_the_finish_card_the_key_offers_no_quit_and_the_card_still_pays_and_moves_on(string script)
    {
        var events = Run(script, null, "--autoplay", "1");

        Assert.Contains(events, e => Name(e) == "screen-opened" && Screen(e) == ViewFinish.ResourceName && e.GetProperty("t").GetDouble() < 4.6);
        Assert.DoesNotContain(events, e => Name(e) == "screen-opened" && Screen(e) == "ExitScreen");
        Assert.Single(events, e => Name(e) == "payout");
        Assert.Equal(2, events.Count(e => Name(e) == "stage-started"));
    }

    private List<JsonElement> Run(string script, string? seconds, params string[] more)
    {
        var scriptPath = Path.Combine(dir, "script.txt");
        File.WriteAllText(scriptPath, script.Replace('|', '\n') + "\n");
        var trace = Path.Combine(dir, "trace.jsonl");
        var args = new List<string> { "--headless", "--script", scriptPath, "--trace", trace, "--prefs", Path.Combine(dir, "prefs.json") };
        if (seconds is not null)
        {
            args.AddRange(new[] { "--seconds", seconds });
        }
        args.AddRange(more);
        var run = WindowRun.Game(args, needsDisplay: false);
        Assert.True(run.ExitCode == 0, run.StdErr);
        return File.ReadAllLines(trace).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement).ToList();
    }

    private static bool IsPopup(JsonElement e) =>
        Name(e) is "screen-opened" or "screen-closed" && Screen(e) is "ExitScreen" or "Config" or "RouletteReward" && e.GetProperty("t").GetDouble() < 2.9;

    private static string Name(JsonElement e) => e.GetProperty("ev").GetString()!;

    private static string Screen(JsonElement e) => e.GetProperty("name").GetString()!;
}
