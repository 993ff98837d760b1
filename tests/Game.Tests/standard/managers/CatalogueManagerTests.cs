/*
 * Checks the lookup side of the managers: sprites by name, colours taken from a texture, generated
 * player names, countries with their flags, and the joystick's reading of a pointer. Most tests
 * create the component first and then replace its static lists with tiny ones, so that every
 * possible outcome can be listed. The tests of random draws repeat the call hundreds of times and
 * check both what must never appear and what must turn up. The joystick tests move a pointer frame
 * by frame on a screen of known width.
 */
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class CatalogueManagerTests
{
    private static Sprite Named(string name) => Sprite.FromShape(SpriteShape.Rectangle, name);

    [Fact]
    public void Sprites_are_found_by_name_without_the_clone_mark_and_by_their_number_shortcuts()
    {
        using var test = new StudioTest();
        var manager = StudioTest.Build("Atlas", () =>
        {
            var go = new GameObject("Atlas");
            go.AddComponent<SpriteAtlasManager>().spriteAtlas = new SpriteAtlas("ui", new[] { Named("Star(Clone)"), Named("Stage_12"), Named("Stage_03"), Named("07") });
            return go;
        }).GetComponent<SpriteAtlasManager>()!;

        Assert.Equal("Star(Clone)", manager.GetSprite("Star")!.Name);
        Assert.Equal("Stage_12", manager.GetStageThumbnail(12)!.Name);
        // Stage numbers are padded to two digits, so 3 looks up "Stage_03"; the preview lookup
        // pads in the same way and finds "07" for 7.
        Assert.Equal("Stage_03", manager.GetStageThumbnail(3)!.Name);
        Assert.Equal("07", manager.GetSharkPreview(7)!.Name);
        Assert.Null(manager.GetSprite("Moon"));
    }

    [Fact]
    public void The_rarest_and_the_average_colour_of_the_opaque_pixels()
    {
        using var test = new StudioTest();
        var manager = new GameObject("Atlas").AddComponent<SpriteAtlasManager>();
        var texture = new Texture(4, 4, Color.Clear);
        for (var i = 0; i < 13; i++)
        {
            // Fills the texture row by row: i from 0 to 9 is red, 10 to 12 is blue, and i = 12
            // lands on column 0 of row 3. The other three pixels of that row stay clear.
            texture.SetPixel(i % 4, i / 4, i < 10 ? new Color(1, 0, 0) : new Color(0, 0, 1));
        }
        var all = new Rect(0, 0, 4, 4);
        // Despite the method's name the expected colour is the rarest one: blue has 3 pixels
        // against 10 red.
        Assert.Equal(new Color(0, 0, 1), manager.GetMostColor(texture, all));
        var average = manager.GetAverageColor(texture, all);
        // The divisor is 13, not 16, because the three clear pixels are left out of the average.
        Assert.Equal(10 / 13f, average.R, 4);
        Assert.Equal(3 / 13f, average.B, 4);
        Assert.Equal(1f, average.A);

        // Covers columns 1 to 3 of row 3, which are exactly the clear pixels, so both methods must
        // fall back to white instead of dividing by zero.
        var empty = new Rect(1, 3, 3, 1);
        Assert.Equal(Color.White, manager.GetMostColor(texture, empty));
        Assert.Equal(Color.White, manager.GetAverageColor(texture, empty));
        // The rectangle starts outside the texture and ends at x = 2, y = 1, so only two red
        // pixels lie inside it. The part outside must be ignored.
        Assert.Equal(new Color(1, 0, 0), manager.GetMostColor(texture, new Rect(-5, -5, 2 + 5, 1 + 5)));
    }

    [Fact]
    public void Made_up_names_have_eleven_characters_and_list_names_are_cut_to_eleven()
    {
        using var test = new StudioTest();
        new GameObject("Io").AddComponent<IoGameManager>();
        for (var i = 0; i < 20; i++)
        {
            var made = IoGameManager.GenerateRandomName();
            Assert.Equal(11, made.Length);
            Assert.StartsWith("Player", made);
            // "Player" takes six characters, which leaves five drawn from the letters a to z and
            // the digits 0 to 8.
            Assert.All(made[6..], c => Assert.True(c is >= 'a' and <= 'z' or >= '0' and <= '8'));
        }

        IoGameManager.EnglishNamesMake = new List<string> { "Abcdefghi" };
        IoGameManager.EnglishNamesGenerated = new List<string> { "Abcdefghi" };
        var names = Enumerable.Range(0, 300).Select(_ => IoGameManager.GetRandomName()).ToList();
        Assert.All(names, n => Assert.True(n.Length <= 11));
        // The list name has nine characters, so a lengthened one has room for two more before the
        // limit of eleven. The check wants a digit in the last place and no underscore before it.
        Assert.Contains(names, n => n.StartsWith("Abcdefghi", StringComparison.Ordinal) && n.Length == 11 && char.IsAsciiDigit(n[10]) && n[9] != '_');
        Assert.Contains("Abcdefghi", names);
        Assert.Contains(names, n => n.StartsWith("Player", StringComparison.Ordinal));
    }

    [Fact]
    public void A_used_up_name_list_starts_a_new_cycle()
    {
        using var test = new StudioTest();
        // The used numbers are stored as indexes joined by commas. They are set before the manager
        // is created and cover all three names, so nothing is left to draw and the cycle has to
        // start over.
        IoGameManager.UsedNameMake = "0,1,2";
        new GameObject("Io").AddComponent<IoGameManager>();
        IoGameManager.EnglishNamesMake = new List<string> { "Ann", "Bob", "Cy" };

        Assert.Equal(new[] { 0, 1, 2 }, IoGameManager.UnusedNameMake);
        Assert.Equal("", IoGameManager.UsedNameMake);
        IoGameManager.AddUsedNameMake(1);
        IoGameManager.AddUsedNameMake(2);
        Assert.Equal("1,2", IoGameManager.UsedNameMake);
        Assert.Equal(new[] { 0 }, IoGameManager.UnusedNameMake);
    }

    [Fact]
    public void Lists_read_their_lines_and_countries_find_flags_without_accents()
    {
        using var test = new StudioTest();
        var io = StudioTest.Build("Io", () =>
        {
            var go = new GameObject("Io");
            go.AddComponent<IoGameManager>().flagAtlas = new SpriteAtlas("flags", new[] { Named("Cote d’Ivoire"), Named("Reunion"), Named("France(Clone)") });
            return go;
        }).GetComponent<IoGameManager>()!;

        // Both line endings are accepted, and the text after the last line break is kept as an
        // empty entry.
        Assert.Equal(new[] { "Korea", "Chad", "" }, io.LoadCountryNames("Korea\r\nChad\n"));
        // The row reader keeps only the text before a tab and stops at the first blank line, so
        // "Carl" is not read.
        Assert.Equal(new[] { "Ann", "Bob" }, io.LoadEnglishNamesInRow("Ann\tx\nBob\n\nCarl"));
        Assert.NotNull(IoGameManager.GetCountryFlag("Côte d’Ivoire"));
        Assert.NotNull(IoGameManager.GetCountryFlag("Réunion"));
        Assert.NotNull(IoGameManager.GetCountryFlag("France"));
        Assert.Null(IoGameManager.GetCountryFlag("Atlantis"));
        Assert.Null(IoGameManager.GetCountryFlag("Rèunion "));
    }

    [Fact]
    public void Random_countries_favour_the_players_own_and_never_loop_when_every_country_is_common()
    {
        using var test = new StudioTest();
        new GameObject("Io").AddComponent<IoGameManager>();
        DeviceManager.CountryName = "Korea";
        IoGameManager.CountryNamesHigh = new List<string> { "France", "Chad" };
        // Every country is also in the common list, so a draw that kept searching for an uncommon
        // one would never end.
        IoGameManager.CountryNames = new List<string> { "France", "Chad" };
        var drawn = Enumerable.Range(0, 200).Select(_ => IoGameManager.GetRandomCountryName()).ToList();
        Assert.All(drawn, c => Assert.Contains(c, new[] { "Korea", "France", "Chad" }));
        // Korea is in neither list and can only come from the player's own country. The range
        // allows a share of 20 to 40 percent of the 200 draws.
        Assert.InRange(drawn.Count(c => c == "Korea"), 40, 80);

        IoGameManager.CountryNames = new List<string> { "France", "Chad", "Peru" };
        Assert.Contains("Peru", Enumerable.Range(0, 200).Select(_ => IoGameManager.GetRandomCountryName()));
    }

    [Fact]
    public void The_fixed_joystick_reads_force_over_a_fifth_of_the_screen_width_and_zeroes_on_release()
    {
        using var test = new StudioTest(width: 1080, height: 1920);
        var stick = new GameObject("Stick").AddComponent<JoystickInputManager>();
        var values = new List<Vector3>();
        stick.ChangeValueAction = values.Add;
        Assert.Equal(216, stick.fixedRadius, 3);

        // The press itself sets the centre, so there is no distance and therefore no direction or
        // force yet.
        test.InputFrame(i => { i.SetPointer(new Vector2(500, 500)); i.SetButton(0, true); });
        Assert.Equal(Vector3.Zero, stick.Direction);
        Assert.Equal(0, stick.Force);
        // The finger is 108 pixels from the centre and the radius is 1080 / 5 = 216, which gives a
        // force of 0.5.
        test.InputFrame(i => i.SetPointer(new Vector2(608, 500)));
        Assert.Equal(0.5f, stick.Force, 4);
        Assert.Equal(Vector3.UnitX, stick.Direction);
        Assert.Equal(0.5f, values[^1].X, 4);
        // 300 pixels is more than the radius, so the force is held at 1 while the direction keeps
        // unit length.
        test.InputFrame(i => i.SetPointer(new Vector2(500, 200)));
        Assert.Equal(1, stick.Force);
        Assert.Equal(-Vector3.UnitY, stick.Direction);

        test.InputFrame(i => i.SetButton(0, false));
        test.Frames(1);
        Assert.Equal(new[] { Vector3.Zero, Vector3.Zero }, values.TakeLast(2));
        Assert.Equal(0, stick.Force);
    }

    [Fact]
    public void The_movable_centre_jumps_to_the_finger_past_half_force_and_again_when_the_finger_comes_back()
    {
        using var test = new StudioTest(width: 1080, height: 1920);
        var stick = new GameObject("Stick").AddComponent<JoystickInputManager>();
        stick.fixedCenter = false;
        test.InputFrame(i => { i.SetPointer(new Vector2(100, 100)); i.SetButton(0, true); });
        // 150 / 216 is about 0.69, past the half. The force of this frame is still measured from
        // the old centre, while the centre itself already moves to the finger; the next frame
        // therefore reads zero.
        test.InputFrame(i => i.SetPointer(new Vector2(250, 100)));
        Assert.True(stick.Force > 0.5f);
        Assert.Equal(new Vector3(250, 100, 0), stick.touchCenter);
        test.Frames(1);
        Assert.Equal(0, stick.Force);
        Assert.Equal(0, stick.oldDis);
    }
}
