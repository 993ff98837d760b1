using System.Text.Json.Nodes;

namespace Sniper.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ValuesSurviveARestartAndTheWriteLeavesNoTemporaryFile()
    {
        var path = Path.Combine(dir, "sub", "prefs.json");
        var a = new Preferences(path);
        a.SetInt("StageIndex", 7);
        a.SetString("rifle", "M24 \"Grey\" ✓");
        Assert.True(a.Save());
        var b = new Preferences(path);
        Assert.Equal(7, b.GetInt("StageIndex"));
        Assert.Equal("M24 \"Grey\" ✓", b.GetString("rifle"));
        Assert.Equal(3, b.GetInt("missing", 3));
        Assert.Equal("", b.GetString("StageIndex"));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2,3]")]
    [InlineData("")]
    public void ABrokenFileIsKeptAsideLoggedAndPlayStartsFromDefaults(string content)
    {
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, content);
        using var t = new TestApp(prefsPath: path);
        Assert.Equal(0, Prefs.GetInt("Gold"));
        Assert.Contains(t.LogLines, l => l.Contains("does not parse") && l.Contains("kept aside"));
        var aside = Directory.GetFiles(dir, "prefs.json.broken-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Prefs.SetInt("Gold", 5);
        t.App.Shutdown();
        Assert.Equal(5, new Preferences(path).GetInt("Gold"));
    }

    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0f, 0)]
    [InlineData(0f, 20)]
    [InlineData(1f, 20)]
    public void AChangeIsWrittenShortlyAfterwardsWhateverTheTimeScaleAndHoweverOftenMoreChangesCome(float scale, int changeEveryFrames)
    {
        var path = Path.Combine(dir, "prefs.json");
        using var t = new TestApp(prefsPath: path);
        t.Frames(1);
        Time.Scale = scale;
        Prefs.SetInt("Gold", 12);
        for (var frame = 1; frame <= 70; frame++)
        {
            t.Frames(1);
            if (changeEveryFrames > 0 && frame % changeEveryFrames == 0)
            {
                Prefs.SetInt("Gold", 12 + frame);
            }
            if (frame == 30)
            {
                Assert.False(File.Exists(path));
            }
        }
        Assert.True(new Preferences(path).GetInt("Gold") >= 12);
    }

    [Fact]
    public void A_saved_change_is_not_written_again_until_the_next_change()
    {
        var path = Path.Combine(dir, "prefs.json");
        using var t = new TestApp(prefsPath: path);
        t.Frames(1);
        Prefs.SetInt("Gold", 12);
        Assert.True(t.App.Prefs.Save());
        File.Delete(path);
        t.Frames(120);
        Assert.False(File.Exists(path));
        Prefs.SetInt("Gold", 13);
        t.Frames(120);
        Assert.Equal(13, new Preferences(path).GetInt("Gold"));
    }

    public static TheoryData<string, string, int, string> ReadCases => new()
    {
        // file content, key, the integer read, a log line expected ("" for none)
        { "\uFEFF{\"Gold\":5}", "Gold", 5, "" },
        { "{\"Gold\":\"5000\"}", "Gold", 5000, "read as the integer 5000" },
        { "{\"Gold\":\" -12 \"}", "Gold", -12, "read as the integer -12" },
        { "{\"Gold\":3000000000}", "Gold", 0, "kept as it is" },
        { "{\"Gold\":1.5}", "Gold", 0, "kept as it is" },
        { "{\"Gold\":true}", "Gold", 0, "neither an integer nor a text" },
    };

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void OddValuesAreReadOrKeptAsTheyWereWithAWarning(string content, string key, int expected, string logged)
    {
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, content);
        var original = JsonNode.Parse(content.TrimStart('\uFEFF'))![key]!.ToJsonString();
        using var t = new TestApp(prefsPath: path);
        Assert.Equal(expected, Prefs.GetInt(key));
        Assert.Equal(logged.Length > 0, t.LogLines.Any(l => logged.Length > 0 && l.Contains(logged) && l.Contains(key)));
        Assert.DoesNotContain(t.LogLines, l => l.Contains("does not parse"));
        Prefs.SetInt("Other", 1);
        t.App.Shutdown();
        // Nothing is dropped: what could not be read as an integer is written back as it was.
        Assert.Equal(original, JsonNode.Parse(File.ReadAllText(path))![key]!.ToJsonString());
    }

    public static TheoryData<string, string> RefusedCases => new()
    {
        // what stands at the path, the reason logged
        { "directory", "is a directory, not a regular file" },
        { "fifo", "is a FIFO, not a regular file" },
        { "/dev/null", "is a device, not a regular file" },
        // A regular file every read of which fails, even for root.
        { "/proc/self/mem", "cannot be read" },
        // The broken file's new name would be too long, so it cannot be kept aside.
        { "broken-long-name", "could not be kept aside" },
    };

    [Theory]
    [MemberData(nameof(RefusedCases))]
    public void AFileThatCannotBeReadOrKeptAsideIsNeverWrittenOverAndSavingStaysOff(string what, string reason)
    {
        var path = what switch
        {
            "directory" => Directory.CreateDirectory(Path.Combine(dir, "prefs.json")).FullName,
            "fifo" => MakeFifo(Path.Combine(dir, "prefs.json")),
            "broken-long-name" => Path.Combine(dir, new string('p', 240) + ".json"),
            _ => what,
        };
        if (what == "broken-long-name")
        {
            File.WriteAllText(path, "{ broken");
        }
        using var t = new TestApp(prefsPath: path);
        Assert.Single(t.LogLines, l => l.Contains(reason) && l.Contains("nothing is saved"));
        Prefs.SetInt("Gold", 99);
        Assert.False(t.App.Prefs.Save());
        t.Frames(200);
        t.App.Shutdown();
        Assert.Single(t.LogLines, l => l.Contains("were not saved"));
        Assert.DoesNotContain(t.LogLines, l => l.Contains("could not be saved"));
        if (what == "broken-long-name")
        {
            Assert.Equal("{ broken", File.ReadAllText(path));
            Assert.Single(Directory.GetFiles(dir));
        }
    }

    [Fact]
    public void AFailedSaveBacksOffWithOneLineATryAndIsTriedAgainAtQuit()
    {
        var blocker = Path.Combine(dir, "blocker");
        File.WriteAllText(blocker, "");
        // A folder on the way is a file, so every write fails until it is gone.
        var path = Path.Combine(blocker, "prefs.json");
        using var t = new TestApp(prefsPath: path);
        Prefs.SetInt("Gold", 3);
        t.Frames(60 * 40);
        var tries = t.LogLines.Count(l => l.Contains("could not be saved"));
        Assert.Equal(Preferences.MaxRetries + 1, tries);
        Assert.Contains(t.LogLines, l => l.Contains("(try 1)") && l.Contains("next try in 1 s"));
        Assert.Contains(t.LogLines, l => l.Contains("tried again at quit"));
        File.Delete(blocker);
        t.App.Shutdown();
        Assert.Equal(3, new Preferences(path).GetInt("Gold"));
    }

    private static string MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        return path;
    }
}
