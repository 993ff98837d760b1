/*
 * Checks that a store of integers and texts keeps them in a JSON file across restarts, and that a
 * file it cannot read, lock or set aside is left as it stands. The tests work on Preferences
 * objects directly or through a TestApp, where the static Prefs calls reach the app's own store
 * and stepping frames lets its timed writes happen. A fresh Preferences on the same path plays the
 * part of the next start and shows what reached the disk. Log lines are checked along with the
 * files, since a refused save must be reported once and not on every attempt.
 */
using System.Text.Json.Nodes;

namespace Sniper.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, theory rows included, so the
    /// fixed name prefs.json cannot collide between cases.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("prefs").FullName;

    /// <summary>
    /// Recursive because cases leave files and subfolders behind. A folder whose permissions a test
    /// took away must have them back by now, or the delete fails.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void ValuesSurviveARestartAndTheWriteLeavesNoTemporaryFile()
    {
        // The folder sub does not exist yet, so the save has to create it before it can write.
        var path = Path.Combine(dir, "sub", "prefs.json");
        var a = new Preferences(path);
        a.SetInt("StageIndex", 7);
        a.SetString("rifle", "M24 \"Grey\" ✓");
        Assert.True(a.Save());
        var b = new Preferences(path);
        Assert.Equal(7, b.GetInt("StageIndex"));
        Assert.Equal("M24 \"Grey\" ✓", b.GetString("rifle"));
        Assert.Equal(3, b.GetInt("missing", 3));
        // A key that holds an integer reads as the empty text, not as "7".
        Assert.Equal("", b.GetString("StageIndex"));
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    /// <summary>
    /// Each row's key joins Alpha and Zulu, and the expected bytes come from an indented
    /// Utf8JsonWriter. The null key leaves the store empty, which has to give an empty JSON object;
    /// its value is not used.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("Gold", 12)]
    [InlineData("Debt", int.MinValue)]
    [InlineData("Roulette.Time", "2026-12-30T21:09:53.8826362Z")]
    [InlineData("CountryName", "United States, of, sorts_-:")]
    [InlineData("Empty", "")]
    [InlineData("", "an empty key")]
    [InlineData("rifle", "M24 \"Grey\" ✓")]
    [InlineData("html", "<a href='x'>&+`</a>")]
    [InlineData("path", "C:\\games/x\ty\nz")]
    [InlineData("café", "plain")]
    [InlineData("emoji", "😀")]
    public void TheFileIsWhatTheJsonWriterWritesByteForByte(string? key, object value)
    {
        var path = Path.Combine(dir, "prefs.json");
        var prefs = new Preferences(path);
        // Ordinal order compares character codes, so the empty key comes first and upper case
        // before lower: Alpha, Zulu, rifle. A language's order would put rifle before Zulu, and
        // the bytes would differ.
        var expected = new SortedDictionary<string, object>(StringComparer.Ordinal);
        if (key is not null)
        {
            prefs.SetInt("Alpha", 3);
            prefs.SetString("Zulu", "last");
            expected["Alpha"] = 3;
            expected["Zulu"] = "last";
            if (value is int i)
            {
                prefs.SetInt(key, i);
            }
            else
            {
                prefs.SetString(key, (string)value);
            }
            expected[key] = value;
        }
        Assert.True(prefs.Save());
        using var reference = new MemoryStream();
        // The writer buffers its output, so it is disposed before the bytes are compared;
        // otherwise the reference could be cut short.
        using (var writer = new System.Text.Json.Utf8JsonWriter(reference, new System.Text.Json.JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (k, v) in expected)
            {
                if (v is int n)
                {
                    writer.WriteNumber(k, n);
                }
                else
                {
                    writer.WriteString(k, (string)v);
                }
            }
            writer.WriteEndObject();
        }
        Assert.Equal(reference.ToArray(), File.ReadAllBytes(path));
    }

    /// <summary>
    /// Text that is no JSON, JSON whose root is not an object and an empty file are treated alike:
    /// renamed with their content intact, and logged.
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
        // Setting the old file aside frees the path, so saving stays on: the 5 is written by the
        // shutdown at the latest, and a new store finds it.
        Prefs.SetInt("Gold", 5);
        t.App.Shutdown();
        Assert.Equal(5, new Preferences(path).GetInt("Gold"));
    }

    /// <summary>
    /// The rows cover a stopped clock and a steady stream of changes. With changes at frames 20, 40
    /// and 60, a delay of over 30 frames that started again at each change would end after frame
    /// 90; a file by frame 70 shows that later changes do not put the write off.
    /// </summary>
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
            // Half a second at 60 frames a second: too early for the write, so changes close
            // together share one.
            if (frame == 30)
            {
                Assert.False(File.Exists(path));
            }
        }
        // The app is still running, so this file comes from the timed write and not from shutdown.
        // The value depends on which change the write caught: 12, 32, 52 or 72.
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
        // With the file gone, any further write would show. 120 frames are well past the 70 within
        // which a pending change is written, so a missing file means that the explicit save left
        // nothing pending.
        File.Delete(path);
        t.Frames(120);
        Assert.False(File.Exists(path));
        Prefs.SetInt("Gold", 13);
        t.Frames(120);
        Assert.Equal(13, new Preferences(path).GetInt("Gold"));
    }

    /// <summary>
    /// Whole numbers in quotes are converted, blanks around them allowed. 3000000000 is beyond the
    /// largest int, 2147483647, and reads as 0, as 1.5 does. With a repeated key the last value
    /// counts even when it is unreadable, so 1, 2, "abc" gives 0 and not 2.
    /// </summary>
    public static TheoryData<string, string, int, string> ReadCases => new()
    {
        // file content, key, the integer read, a log line expected ("" for none)
        { "\uFEFF{\"Gold\":5}", "Gold", 5, "" },
        { "{\"Gold\":\"5000\"}", "Gold", 5000, "read as the integer 5000" },
        { "{\"Gold\":\" -12 \"}", "Gold", -12, "read as the integer -12" },
        { "{\"Gold\":3000000000}", "Gold", 0, "kept as it is" },
        { "{\"Gold\":1.5}", "Gold", 0, "kept as it is" },
        { "{\"Gold\":true}", "Gold", 0, "neither an integer nor a text" },
        { "{\"Gold\":\"abc\"}", "Gold", 0, "which is not a whole number; kept as it is, read as 0" },
        { "{\"Gold\":[1,\n2]}", "Gold", 0, "holds [1,\\n2]" },
        { "{\"Gold\":1,\"Gold\":7}", "Gold", 7, "more than once; the last value is kept" },
        { "{\"Gold\":1,\"Gold\":2,\"Gold\":\"abc\"}", "Gold", 0, "more than once; the last value is kept" },
    };

    [Theory]
    [MemberData(nameof(ReadCases))]
    public void OddValuesAreReadOrKeptAsTheyWereWithAWarning(string content, string key, int expected, string logged)
    {
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, content);
        // JsonDocument does not accept a byte order mark at the start of a string, so it is taken
        // off before the value is noted for the comparison at the end.
        var original = LastValue(content.TrimStart('\uFEFF'), key);
        using var t = new TestApp(prefsPath: path);
        Assert.Equal(expected, Prefs.GetInt(key));
        Assert.Equal(logged.Length > 0, t.LogLines.Any(l => logged.Length > 0 && l.Contains(logged) && l.Contains(key)));
        // Reading again must not log again. The limit of two leaves room for one line about a
        // repeated key and one about its value.
        Prefs.GetInt(key);
        Assert.True(t.LogLines.Count(l => l.Contains(key)) <= 2, string.Join("\n", t.LogLines));
        Assert.DoesNotContain(t.LogLines, l => l.Contains("does not parse"));
        // Changing another key gives the store something to save, so the whole file is rewritten,
        // the odd value included.
        Prefs.SetInt("Other", 1);
        t.App.Shutdown();
        // Nothing is dropped: what could not be read as an integer is written back as it was.
        Assert.Equal(original, LastValue(File.ReadAllText(path), key));
    }

    /// <summary>
    /// Returns the raw text of the key's last value, matching the store's rule for repeated keys,
    /// as EnumerateObject yields duplicates in file order. Line breaks and blanks are removed
    /// because the saved file is indented: [1, 2] spread over lines compares as [1,2].
    /// </summary>
    private static string LastValue(string json, string key)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject().Last(p => p.Name == key).Value.GetRawText().Replace("\n", "").Replace(" ", "");
    }

    /// <summary>
    /// The second constructor argument is the reason why the lock is missing. Given one, the store
    /// still reads, 5 from the good file and the default 0 from the broken one, but both ways of
    /// saving return false.
    /// </summary>
    [Theory]
    [InlineData("{\"Gold\":5,\"StageIndex\":2}")]
    [InlineData("{ broken")]
    public void A_file_whose_lock_cannot_be_had_is_read_but_never_written_moved_or_kept_aside(string content)
    {
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, content);
        var lines = new List<string>();
        void Listen(LogLevel level, string line) => lines.Add(line);
        // The listener is static, so it is removed in the finally block; left in place, it would
        // go on collecting lines from later tests.
        Log.Listener += Listen;
        try
        {
            var store = new Preferences(path, "the lock file prefs.json.lock is a symbolic link, not a regular file");
            Assert.Equal(content.StartsWith("{ b", StringComparison.Ordinal) ? 0 : 5, store.GetInt("Gold"));
            store.SetInt("Gold", 99);
            Assert.False(store.Save());
            Assert.False(store.SaveAtQuit());
            Assert.Single(lines, l => l.Contains("symbolic link") && l.Contains("nothing is saved"));
            // Two saves were refused above, yet the loss is logged once.
            Assert.Single(lines, l => l.Contains("were not saved"));
        }
        finally
        {
            Log.Listener -= Listen;
        }
        Assert.Equal(content, File.ReadAllText(path));
        // A single file shows that no lock file, temporary file or renamed copy was made.
        Assert.Single(Directory.GetFiles(dir));
    }

    [Fact]
    public void The_lock_is_had_once_a_second_take_hears_another_holds_it_and_once_let_go_it_is_taken_again()
    {
        var path = Path.Combine(dir, "prefs.json");
        using (var first = PrefsLock.TryTake(path, out var elsewhere, out var problem))
        {
            Assert.NotNull(first);
            Assert.False(elsewhere);
            Assert.Null(problem);
            // Asked from the same process while the first holder is undisposed: the lock has to
            // keep out a second taker even there. Leaving the using block is what frees it for the
            // third take.
            Assert.Null(PrefsLock.TryTake(path, out elsewhere, out problem));
            Assert.True(elsewhere);
            Assert.Contains("another instance", problem);
        }
        using var again = PrefsLock.TryTake(path, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_save_writes_a_temporary_file_of_its_own_never_through_a_link_and_left_ones_are_swept_by_the_lock_holder()
    {
        var path = Path.Combine(dir, "prefs.json");
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The one name every save used to share, made a link by someone else.
        File.CreateSymbolicLink(path + ".tmp", victim);
        // Both stores are opened before either saves, so b never sees the 1; the later save wins
        // and the file holds 2.
        var a = new Preferences(path);
        var b = new Preferences(path);
        a.SetInt("Gold", 1);
        b.SetInt("Gold", 2);
        Assert.True(a.Save());
        Assert.True(b.Save());
        // A save that wrote through prefs.json.tmp would have followed the link and replaced this
        // text.
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(2, new Preferences(path).GetInt("Gold"));
        // A half-written file with a name the sweep recognises. The link prefs.json.tmp lacks the
        // middle part and stays, as the listing below shows.
        File.WriteAllText(path + ".4242-0badf00d.tmp", "{ half");
        Preferences.RemoveLeftTemporaries(path);
        Assert.Equal(new[] { "prefs.json", "prefs.json.tmp", "victim.txt" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Each name is a legal Linux file name that a directory search or glob could take as a
    /// pattern: p*.json would also match pother.json. The file's own leftover must go and the other
    /// program's must stay.
    /// </summary>
    [Theory]
    [InlineData("p*.json", "pother.json.4242-0badf00d.tmp")]
    [InlineData("p?.json", "px.json.4242-0badf00d.tmp")]
    [InlineData("[ab].json", "a.json.4242-0badf00d.tmp")]
    public void The_sweep_of_left_temporaries_reads_the_file_name_as_it_stands_never_as_a_wildcard(string name, string other)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path + ".4242-0badf00d.tmp", "{ half");
        File.WriteAllText(Path.Combine(dir, other), "another program's");
        Preferences.RemoveLeftTemporaries(path);
        Assert.Equal(new[] { other }, Directory.GetFiles(dir).Select(Path.GetFileName));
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
        // Paths that cannot be looked at: what stands behind them may be the progress, so no fresh file replaces it.
        { "link loop", "cannot be looked at (Too many levels of symbolic links)" },
        { "link into a folder without search permission", "cannot be looked at (Permission denied)" },
    };

    /// <summary>
    /// A refusal at start switches saving off for the whole run: one line gives the reason, Save
    /// returns false, and one line tells that changes were lost. The words "could not be saved"
    /// belong to the failed tries of a store that may write, so they must not appear.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedCases))]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void AFileThatCannotBeReadOrKeptAsideIsNeverWrittenOverAndSavingStaysOff(string what, string reason)
    {
        Assert.SkipWhen(what.Contains("permission", StringComparison.Ordinal) && Environment.UserName == "root",
            "root may search whatever the permissions say");
        var closed = Path.Combine(dir, "closed");
        // Names the switch does not know, /dev/null and /proc/self/mem, are themselves the path.
        // The long name has 245 characters, which fits the usual limit of 255 bytes; adding
        // ".broken-" makes 253 and leaves two for the rest of the new name. The link loop is a
        // link that points at itself.
        var path = what switch
        {
            "directory" => Directory.CreateDirectory(Path.Combine(dir, "prefs.json")).FullName,
            "fifo" => Testing.SpecialFiles.Fifo(Path.Combine(dir, "prefs.json")),
            "broken-long-name" => Path.Combine(dir, new string('p', 240) + ".json"),
            "link loop" => File.CreateSymbolicLink(Path.Combine(dir, "prefs.json"), Path.Combine(dir, "prefs.json")).FullName,
            "link into a folder without search permission" => File.CreateSymbolicLink(Path.Combine(dir, "prefs.json"), Path.Combine(closed, "prefs.json")).FullName,
            _ => what,
        };
        if (what == "broken-long-name")
        {
            File.WriteAllText(path, "{ broken");
        }
        if (what.Contains("permission", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(closed);
            File.WriteAllText(Path.Combine(closed, "prefs.json"), "{\"Gold\":5}");
            // Without the execute bit a folder may be listed but not passed through, so looking up
            // the file inside is denied. The file is written first, as it could not be created
            // afterwards.
            File.SetUnixFileMode(closed, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        try
        {
            using var t = new TestApp(prefsPath: path);
            Assert.Single(t.LogLines, l => l.Contains(reason) && l.Contains("nothing is saved"));
            Prefs.SetInt("Gold", 99);
            Assert.False(t.App.Prefs.Save());
            // Over three seconds of frames, enough for a timed write to show up if one were still
            // made.
            t.Frames(200);
            t.App.Shutdown();
            Assert.Single(t.LogLines, l => l.Contains("were not saved"));
            Assert.DoesNotContain(t.LogLines, l => l.Contains("could not be saved"));
            if (what == "broken-long-name")
            {
                Assert.Equal("{ broken", File.ReadAllText(path));
                Assert.Single(Directory.GetFiles(dir));
            }
            if (what.StartsWith("link", StringComparison.Ordinal))
            {
                // The link is still the link: no fresh file took its place.
                Assert.NotNull(new FileInfo(path).LinkTarget);
            }
            if (Directory.Exists(closed))
            {
                // The file inside can be read only once the folder may be passed through again.
                File.SetUnixFileMode(closed, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                Assert.Equal("{\"Gold\":5}", File.ReadAllText(Path.Combine(closed, "prefs.json")));
            }
        }
        finally
        {
            // Repeated for the case that an assertion failed before the permissions were restored;
            // without them Dispose could not delete the folder.
            if (Directory.Exists(closed))
            {
                File.SetUnixFileMode(closed, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            }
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
        // Forty seconds of engine time, enough for the first try and all MaxRetries repeats to run
        // out.
        t.Frames(60 * 40);
        var tries = t.LogLines.Count(l => l.Contains("could not be saved"));
        Assert.Equal(Preferences.MaxRetries + 1, tries);
        Assert.Contains(t.LogLines, l => l.Contains("(try 1)") && l.Contains("next try in 1 s"));
        Assert.Contains(t.LogLines, l => l.Contains("tried again at quit"));
        // With the blocking file gone, a folder of that name can be created, so the try at
        // shutdown succeeds although the timed ones have ended.
        File.Delete(blocker);
        t.App.Shutdown();
        Assert.Equal(3, new Preferences(path).GetInt("Gold"));
    }
}
