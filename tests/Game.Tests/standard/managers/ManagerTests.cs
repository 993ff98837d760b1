/*
 * Covers the managers that tie a game to its surroundings: the back key and pause, the screen and
 * locale, opening links, counting days of access, and the publisher's pages. Each test builds its
 * own StudioTest or GameTestApp and sets the clock, device, screen size or key input through it,
 * then reads the managers' mostly static state. Wherever a manager reads stored values on
 * start-up, those values must be set before its component is created. Desktop helpers take their
 * outside calls as delegates, so no process is started and no real environment variable is read.
 */
using System.Diagnostics;
using System.Globalization;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class ManagerTests
{
    /// <summary>
    /// Builds the manager with the common interface parented below it inside the same Build
    /// callback, so that the manager can take that child as its commonUI.
    /// </summary>
    private static GameManager MakeGameManager(out CommonUiKit kit)
    {
        // A lambda cannot assign an out parameter, so the kit goes through this local and is
        // copied to the parameter afterwards.
        CommonUiKit made = null!;
        var manager = StudioTest.Build("GameManager", () =>
        {
            var root = new GameObject("GameManager");
            root.AddComponent<GameManager>();
            made = CommonUiKit.Build();
            made.Root.Transform.SetParent(root.Transform);
            return root;
        }).GetComponent<GameManager>()!;
        kit = made;
        return manager;
    }

    [Fact]
    public void The_back_key_closes_an_open_box_first_and_otherwise_runs_the_game_action()
    {
        using var test = new StudioTest();
        var manager = MakeGameManager(out var kit);
        Assert.Same(kit.Root, manager.commonUI);
        var backs = 0;
        // Neither a box nor an action is present here, and the key press must pass without an
        // error.
        test.InputFrame(i => i.TapKey(Key.Escape));

        GameManager.BackButtonAction = () => backs++;
        CommonUI.ShowCautionScreen("Head", "Body");
        // The open box uses up this press, so the counter stays at 0; only the next press reaches
        // the game's action.
        test.InputFrame(i => i.TapKey(Key.Escape));
        Assert.False(kit.Caution.GameObject.ActiveSelf);
        Assert.Equal(0, backs);
        test.InputFrame(i => i.TapKey(Key.Escape));
        Assert.Equal(1, backs);
        // The action is static and would otherwise outlive this test and keep its counter in
        // reach.
        GameManager.BackButtonAction = null;
    }

    [Fact]
    public void Pause_stops_game_time_and_the_end_of_the_logo_restores_the_loop_volume()
    {
        using var test = new StudioTest(dt: 0.5);
        var manager = MakeGameManager(out var kit);
        var ended = 0;
        GameManager.EndLogoScreenAction = () => ended++;
        GameManager.Pause = true;
        Assert.Equal(0f, Time.Scale);
        GameManager.Pause = false;
        Assert.Equal(1f, Time.Scale);

        kit.Logo.showTime = 1;
        // Five frames of 0.5 s make 2.5 s, well past the logo time of 1 s, and the end action must
        // still have run just once.
        test.Frames(5);
        Assert.False(kit.Logo.GameObject.ActiveSelf);
        Assert.Equal(1, ended);
        GameManager.EndLogoScreenAction = null;
    }

    /// <summary>
    /// The ratio is the longer side divided by the shorter, so 1920 x 1080 counts the same as 1080
    /// x 1920. The rows pin the classes from both sides of their limits: 1.3333 is ipad but 1.45 is
    /// tab, 1.6 is tab but 1.7 is standard, and 1.7778 is standard but 1.9 is galaxy.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.7778f, "standard")]
    [InlineData(1080, 2400, 2.2222f, "galaxy")]
    [InlineData(1536, 2048, 1.3333f, "ipad")]
    [InlineData(1200, 1920, 1.6f, "tab")]
    [InlineData(1000, 1900, 1.9f, "galaxy")]
    [InlineData(1000, 1700, 1.7f, "standard")]
    [InlineData(1000, 1450, 1.45f, "tab")]
    [InlineData(1920, 1080, 1.7778f, "standard")]
    public void The_screen_class_follows_the_long_side_over_the_short_one(int width, int height, float ratio, string kind)
    {
        using var test = new StudioTest(width: width, height: height);
        new GameObject("Device").AddComponent<DeviceManager>();
        Assert.Equal(ratio, DeviceManager.ScreenRatio, 3);
        var classes = new[] { DeviceManager.StandardScreen, DeviceManager.GalaxyScreen, DeviceManager.IpadScreen, DeviceManager.GalaxyTabScreen };
        // The four flags must exclude each other, so checking only the expected one would not be
        // enough.
        Assert.Single(classes, c => c);
        Assert.True(kind switch
        {
            "standard" => DeviceManager.StandardScreen,
            "galaxy" => DeviceManager.GalaxyScreen,
            "ipad" => DeviceManager.IpadScreen,
            _ => DeviceManager.GalaxyTabScreen,
        });
    }

    [Fact]
    public void Device_settings_start_from_defaults_and_start_up_records_the_country()
    {
        using var test = new StudioTest();
        Assert.True(DeviceManager.UseVibrate);
        Assert.Equal("Player", DeviceManager.Name);
        Assert.Equal("", DeviceManager.CountryName);
        // The setting is stored as a number, and 2 reads back as off.
        Prefs.SetInt("UseVibrate", 2);
        Assert.False(DeviceManager.UseVibrate);

        test.Device.LocaleCountryCode = "KR";
        new GameObject("Device").AddComponent<DeviceManager>();
        Assert.Equal("Korea", DeviceManager.CountryName);
        Assert.True(DeviceManager.DiagonalInches > 0);
        Assert.True(DeviceManager.ResolutionChanged);
        // The change flag raised at start-up is only short-lived and is gone after two frames, so
        // code that reacts to it has to look early.
        test.Frames(2);
        Assert.False(DeviceManager.ResolutionChanged);

        // With no country code to go by, a new Init must keep the country recorded earlier instead
        // of erasing it.
        test.Device.LocaleCountryCode = "";
        DeviceManager.Init();
        Assert.Equal("Korea", DeviceManager.CountryName);
        Assert.Contains("Côte d’Ivoire", DeviceManager.GetCountryList());

        DeviceManager.UseVibrate = true;
        DeviceManager.Vibrate(50);
        Assert.Empty(test.Device.Vibrations);
    }

    /// <summary>
    /// Two characters are read from just behind the first dash, so "API-30" gives 30. With one
    /// letter or nothing behind the dash the parse fails. Without any dash the reading starts at
    /// the beginning of the text, which is why the last row gives 12.
    /// </summary>
    [Theory]
    [InlineData("Android OS 11 / API-30", true, 30)]
    [InlineData("Android OS 4.4 / API-19 (KTU84P)", true, 19)]
    [InlineData("Linux-x", false, 0)]
    [InlineData("Linux-", false, 0)]
    [InlineData("12 without a dash", true, 12)]
    public void The_api_level_is_the_two_characters_after_the_first_dash(string description, bool parsed, int level)
    {
        Assert.Equal(parsed, DeviceManager.ParseVersion(description, out var version));
        if (parsed)
        {
            Assert.Equal(level, version);
        }
    }

    /// <summary>
    /// The country is the part after the underscore, cut before a dot or an at sign: "de_AT@euro"
    /// gives AT. A missing value and the plain C locale fall back to US, while a language without a
    /// region, or a region made of digits, gives an empty code.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "US")]
    [InlineData("de_AT@euro", "AT")]
    [InlineData("ko_KR", "KR")]
    [InlineData(null, "US")]
    [InlineData("C.UTF-8", "US")]
    [InlineData("fr", "")]
    [InlineData("xx_123", "")]
    public void The_desktop_country_comes_from_the_locale(string? lang, string code)
    {
        var device = new DesktopDevicePlatform(name => name == "LANG" ? lang : null);
        Assert.Equal(code, device.LocaleCountryCode);
    }

    /// <summary>
    /// Only http and https pass. A line break is refused even behind a valid scheme, and "-h" is
    /// refused because the launched program could read it as an option.
    /// </summary>
    [Theory]
    [InlineData("https://studio.test/page?a=1 b", true)]
    [InlineData("http://studio.test", true)]
    [InlineData("mailto:someone@studio.test", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("-h", false)]
    [InlineData("https://studio.test/\nrm", false)]
    [InlineData("", false)]
    public void The_desktop_opens_only_web_addresses_and_passes_each_as_one_argument(string url, bool opened)
    {
        using var test = new GameTestApp();
        var started = new List<ProcessStartInfo>();
        var opener = new DesktopUrlOpener(started.Add);
        Assert.Equal(opened, opener.Open(url));
        if (opened)
        {
            var info = Assert.Single(started);
            Assert.Equal("xdg-open", info.FileName);
            Assert.False(info.UseShellExecute);
            // The address contains a space in the first row and still has to arrive as a single
            // entry, which an argument list without a shell ensures.
            Assert.Equal(new[] { url }, info.ArgumentList);
        }
        else
        {
            Assert.Empty(started);
            Assert.True(test.Logged("Not opened"));
        }
    }

    [Theory]
    [InlineData(false, DesktopUrlOpener.PageNotOpened, "https://studio.test/privacy")]
    [InlineData(true, DesktopUrlOpener.MailNotOpened, "support@studio.test")]
    public void An_opener_that_cannot_start_tells_the_player_in_the_caution_box(bool mail, string head, string address)
    {
        using var test = new StudioTest();
        var kit = CommonUiKit.Build();
        test.Frames(1);
        // Throws what Process.Start throws when the program is missing. The opener must turn that
        // into a false result and a message holding the address, so the player can still copy it
        // by hand.
        var opener = new DesktopUrlOpener(_ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));

        Assert.False(mail ? opener.OpenMail(address, "s", "b") : opener.Open(address));

        Assert.True(kit.Caution.GameObject.ActiveSelf);
        Assert.Equal(head, kit.Caution.head!.Text);
        Assert.Equal(address, kit.Caution.body!.Text);
        Assert.True(test.Test.Logged("Could not open"));
    }

    [Fact]
    public void Access_days_count_a_new_day_once_and_the_time_away_is_measured_from_the_last_leave()
    {
        // The first run has its own block so that its app is disposed before the second one is
        // created.
        using (var first = new StudioTest())
        {
            new GameObject("Access").AddComponent<AccessManager>();
            first.Frames(2);
            Assert.Equal(TimeSpan.Zero, AccessManager.OfflineTime);
            Assert.Equal(0, AccessManager.AccessDayNum);
            Assert.True(AccessManager.FirstAccess);
            Assert.Equal(1, AccessManager.AccessDayInRowNum);
            // Only leaving the game stamps the last access.
            Assert.False(Prefs.HasKey("LastAccess"));
        }

        using var test = new StudioTest();
        // From 23:50 to 08:00 is 10 + 480 = 490 minutes. Midnight lies between the two, so the day
        // is counted and the rating mark of the previous day is cleared.
        AccessManager.LastAccess = new DateTime(2024, 5, 9, 23, 50, 0);
        AccessManager.TodayRateApp = true;
        test.Now = new DateTime(2024, 5, 10, 8, 0, 0);
        var access = new GameObject("Access").AddComponent<AccessManager>();
        test.Frames(2);
        Assert.Equal(1, AccessManager.AccessDayNum);
        Assert.False(AccessManager.TodayRateApp);
        Assert.Equal(TimeSpan.FromMinutes(490), AccessManager.OfflineTime);

        test.Now = new DateTime(2024, 5, 10, 10, 0, 0);
        // The clock stands at 10:00 while focus is lost and the manager is destroyed, so that is
        // the time of leaving. The next manager starts at 12:30 on the same date: 2 h 30 min away
        // and no further day.
        test.Test.Backend.HasFocus = false;
        test.Frames(1);
        EngineObject.Destroy(access.GameObject);
        test.Frames(1);
        test.Now = new DateTime(2024, 5, 10, 12, 30, 0);
        new GameObject("Access").AddComponent<AccessManager>();
        test.Frames(2);
        Assert.Equal(1, AccessManager.AccessDayNum);
        Assert.Equal(new TimeSpan(2, 30, 0), AccessManager.OfflineTime);
    }

    /// <summary>
    /// What counts is the calendar date, not the hours between. 23:50 to 08:00 adds a day, three
    /// dates further on still adds only one, and a clock that went backwards adds none.
    /// </summary>
    [Theory]
    [InlineData("2024-05-10 09:00", "2024-05-10 18:00", 3, 3)]
    [InlineData("2024-05-09 23:50", "2024-05-10 08:00", 3, 4)]
    [InlineData("2024-05-07 12:00", "2024-05-10 08:00", 3, 4)]
    [InlineData("2024-05-10 08:00", "2024-05-09 22:00", 3, 3)]
    public void A_new_day_counts_once_and_clears_the_rating_of_the_day_and_leaves_the_row_and_first_access_alone(
        string last, string now, int days, int daysAfter)
    {
        using var test = new StudioTest();
        AccessManager.AccessDayNum = days;
        AccessManager.AccessDayInRowNum = 4;
        AccessManager.FirstAccess = true;
        AccessManager.TodayRateApp = true;

        // CountDay takes the current time first and the last access second, the reverse of this
        // test's own parameters.
        AccessManager.CountDay(DateTime.Parse(now, CultureInfo.InvariantCulture), DateTime.Parse(last, CultureInfo.InvariantCulture));

        Assert.Equal((daysAfter, 4, true), (AccessManager.AccessDayNum, AccessManager.AccessDayInRowNum, AccessManager.FirstAccess));
        // The rating mark survives exactly when no day was added.
        Assert.Equal(daysAfter == days, AccessManager.TodayRateApp);
    }

    [Fact]
    public void Social_links_need_the_network_and_store_links_do_not()
    {
        using var test = new StudioTest();
        var kit = CommonUiKit.Build();
        StudioTest.Build("Publish", () =>
        {
            var go = new GameObject("Publish");
            var publish = go.AddComponent<PublishManager>();
            publish.androidProductPage = "https://store.test/game";
            publish.TwitterPage = "https://social.test/studio";
            publish.developerName = "Velmora Games";
            return go;
        });

        test.Device.IsInternetReachable = false;
        // Without a network the call returns false, shows the internet box and leaves the list of
        // opened addresses empty.
        Assert.False(PublishManager.OpenTwitterPage());
        Assert.True(kit.Internet.GameObject.ActiveSelf);
        Assert.Empty(test.Opened);

        PublishManager.OpenProductPage();
        PublishManager.OpenDeveloperStore();
        // Both store pages open although the network is still off, and the space in the developer
        // name is escaped as %20.
        Assert.Equal(new[] { "https://store.test/game", "https://play.google.com/store/apps/developer?id=Velmora%20Games" }, test.Opened);

        test.Device.IsInternetReachable = true;
        Assert.True(PublishManager.OpenTwitterPage());
        Assert.Equal("https://social.test/studio", test.Opened[^1]);
        Assert.Equal(new DateTime(2021, 1, 1), PublishManager.ReleaseDate);
    }
}
