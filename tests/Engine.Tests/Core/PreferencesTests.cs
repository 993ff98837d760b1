/*
 * Checks how Preferences keeps values in a file and how the running app, through the static Prefs,
 * loads and saves them. Each test works in its own temporary folder, which Dispose deletes. Values
 * are read back through a new Preferences object on the same path, so they must have come from the
 * disk.
 */
namespace Sniper.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("prefs").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ValuesSurviveARestartAndTheWriteLeavesNoTemporaryFile()
    {
        // The sub folder does not exist yet, so Save has to create it.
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

    /// <summary>
    /// The second case is valid JSON, but an array, and counts as broken too.
    /// </summary>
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
        // No frame runs in this test, so it is Shutdown that writes the change.
        t.App.Shutdown();
        Assert.Equal(5, new Preferences(path).GetInt("Gold"));
    }

    [Fact]
    public void AChangeIsWrittenShortlyAfterwards()
    {
        var path = Path.Combine(dir, "prefs.json");
        using var t = new TestApp(prefsPath: path);
        t.Frames(1);
        Prefs.SetInt("Gold", 12);
        t.Frames(30);
        Assert.False(File.Exists(path));
        t.Frames(40);
        Assert.Equal(12, new Preferences(path).GetInt("Gold"));
    }
}
