/*
 * Checks the house ads: reading the tab-separated list, choosing which entry to show, fetching and
 * caching the files, and the card that displays the result. The manager first fetches a version
 * stamp, downloads the list only when the stamp is newer than the saved date, and then calls an
 * end action that a waiting card reacts to. Lists, index, counters and end action are static, so
 * they carry over from call to call within a test. Web pages, installed packages and cached files
 * are therefore prepared before the manager is built.
 */
using System.Text;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class HouseAdTests
{
    /// <summary>
    /// After the folder line and a heading come the "b" entries, a separator and the "n" entries.
    /// The columns used here are kind, package, store link, two left empty, video, name and text; a
    /// poster may follow. The entries differ on purpose: a short package name, a full one with its
    /// own link, and one whose link is no address. One line ends in a carriage return, which must
    /// not end up in the text.
    /// </summary>
    private const string List =
        "x\thttps://cdn.test/videos\n" +
        "heading\n" +
        "b\tgameA\t\t\t\tclipA.mp4\tGame A\tText A\r\n" +
        "b\tcom.other.b\thttps://store.test/b\t\t\thttps://cdn.test/full/clipB.mp4\tGame B\tText B\n" +
        "b\tcom.other.c\tno link\t\t\tclipC.mp4\tGame C\tText C\n" +
        "separator\t\n" +
        "n\tcom.normal.one\thttps://store.test/n\t\t\tn.mp4\tNormal\tN\n";

    /// <summary>
    /// Builds the publish object first, because the manager's addresses are put together from its
    /// domain and folder. Its release year also gives the date that counts as the last update while
    /// none is saved. Without a server there is no publish object at all.
    /// </summary>
    private static HouseAdManager MakeManager(StudioTest test, bool withServer = true)
    {
        if (withServer)
        {
            StudioTest.Build("Publish", () =>
            {
                var go = new GameObject("Publish");
                var publish = go.AddComponent<PublishManager>();
                publish.domain = "https://studio.test";
                publish.controllerFolder = "shared";
                publish.releaseYear = 2021;
                return go;
            });
        }
        return StudioTest.Build("HouseAd", () =>
        {
            var go = new GameObject("HouseAd");
            var manager = go.AddComponent<HouseAdManager>();
            manager.nativeVersionTextFile = "version.txt";
            manager.nativeDataTextFile = "list.txt";
            return go;
        }).GetComponent<HouseAdManager>()!;
    }

    private static int Show(ref bool haveToLoad)
    {
        var link = "";
        var index = HouseAdManager.LoadNativeData(null, null, ref link, out _, out _, ref haveToLoad);
        // LoadNativeData reads this counter but leaves the counting to its caller, so the helper
        // adds the showing itself, after the call.
        HouseAdManager.NativeShowNum++;
        return index;
    }

    [Fact]
    public void The_list_reads_both_blocks_with_package_prefixes_and_store_links_filled_in()
    {
        using var test = new StudioTest();
        test.Device.Installed.Add("com.other.b");
        MakeManager(test);
        HouseAdManager.LoadNativeDatas(List);

        Assert.Equal("https://cdn.test/videos", HouseAdManager.NativeVideoFolderUrl);
        Assert.Equal(3, HouseAdManager.NativeBoostDatas.Count);
        var a = HouseAdManager.NativeBoostDatas[0];
        // A package name without dots gets the studio's prefix, and the store link is then built
        // from the full name.
        Assert.Equal("com.velmora.gameA", a.androidPackageName);
        Assert.Equal("https://play.google.com/store/apps/details?id=com.velmora.gameA", a.androidStoreLink);
        Assert.Equal("https://store.test/b", HouseAdManager.NativeBoostDatas[1].androidStoreLink);
        Assert.True(HouseAdManager.NativeBoostDatas[1].installed);
        Assert.EndsWith("id=com.other.c", HouseAdManager.NativeBoostDatas[2].androidStoreLink);
        Assert.Equal("Normal", Assert.Single(HouseAdManager.NativeNormalDatas).gameName);
        Assert.True(HouseAdManager.HaveToShowNativeBoost);
        Assert.True(HouseAdManager.HaveToShowNativeNormal);

        // Reading the list again must replace the entries; appending would give six.
        HouseAdManager.LoadNativeDatas(List);
        Assert.Equal(3, HouseAdManager.NativeBoostDatas.Count);
    }

    [Fact]
    public void An_entry_shows_three_times_then_the_next_not_installed_one_and_six_times_after_a_tap()
    {
        using var test = new StudioTest();
        test.Device.Installed.Add("com.other.b");
        MakeManager(test);
        HouseAdManager.LoadNativeDatas(List);
        var load = true;

        var shown = Enumerable.Range(0, 4).Select(_ => Show(ref load)).ToList();
        // The counter is 0, 1 and 2 for the first three calls. At 3 the fourth call moves on,
        // skips entry 1 because it is installed, and takes entry 2. The counter restarts there, so
        // it stands at 1 afterwards.
        Assert.Equal(new[] { 0, 0, 0, 2 }, shown);
        Assert.Equal(1, HouseAdManager.NativeShowNum);

        HouseAdManager.NativeClicked = true;
        shown = Enumerable.Range(0, 6).Select(_ => Show(ref load)).ToList();
        // A tap raises the limit to six. Entry 2 has already been shown once, so five more calls
        // keep it; the sixth finds the counter at 6, wraps round to entry 0 and clears the tap.
        Assert.Equal(new[] { 2, 2, 2, 2, 2, 0 }, shown);
        Assert.False(HouseAdManager.NativeClicked);
    }

    [Fact]
    public void When_every_entry_of_the_list_is_installed_the_index_stays()
    {
        using var test = new StudioTest();
        MakeManager(test);
        // The entries are added by hand, with the last argument marking them as installed, so the
        // flag that LoadNativeDatas would set has to be set by hand as well.
        HouseAdManager.NativeBoostDatas.Add(new HouseAdNativeData("a", "", "", "", "a.mp4", "A", "", true));
        HouseAdManager.NativeBoostDatas.Add(new HouseAdNativeData("b", "", "", "", "b.mp4", "B", "", true));
        HouseAdManager.HaveToShowNativeBoost = true;
        HouseAdManager.NativeIndex = 1;
        var load = false;
        Assert.Equal(1, Show(ref load));
        Assert.Equal(1, HouseAdManager.NativeIndex);

        // An index beyond the two entries, as a longer earlier list could leave behind, falls back
        // to 0.
        HouseAdManager.NativeIndex = 7;
        Assert.Equal(0, Show(ref load));
    }

    [Fact]
    public void Videos_are_fetched_from_their_own_address_or_the_list_folder_and_cached_by_file_name()
    {
        using var test = new StudioTest();
        MakeManager(test);
        HouseAdManager.LoadNativeDatas(List);
        var player = new GameObject("Video").AddComponent<VideoPlayer>();
        // Just the second clip gets a page, so it is the one expected in the cache; for the first,
        // the requested address is what counts.
        test.Web.Pages["https://cdn.test/full/clipB.mp4"] = new byte[] { 1 };
        var link = "";
        var load = true;
        HouseAdManager.LoadNativeData(player, null, ref link, out var name, out var text, ref load);
        Assert.Equal("Game A", name);
        Assert.Equal("Text A", text);
        // The call clears the flag once it has dealt with the media, so it must be set to true
        // again before the next entry's video is asked for.
        Assert.False(load);
        HouseAdManager.NativeIndex = 1;
        load = true;
        HouseAdManager.LoadNativeData(player, null, ref link, out _, out _, ref load);
        test.Frames(3);

        // A bare file name is joined to the folder from the list's first line, while a full
        // address is used as it stands. In the cache both kinds go by the file name alone.
        Assert.Equal("https://cdn.test/videos/clipA.mp4", test.Web.Requests[0]);
        Assert.Equal("https://cdn.test/full/clipB.mp4", test.Web.Requests[1]);
        Assert.True(File.Exists(Path.Combine(test.Cache, "clipB.mp4")));
        Assert.Equal("https://store.test/b", link);
    }

    /// <summary>
    /// A null "why" means that the line is accepted, and an empty "store" that the link must become
    /// the store's own page for the package. Bad media names refuse the whole line, whereas a bad
    /// store link is only replaced. That replacement is logged for links that contain "http"
    /// without being an https address, and passes silently for others, such as the market link.
    /// Plain http media is refused in the row with a normal host but accepted in the one with a
    /// loopback host.
    /// </summary>
    [Theory]
    [InlineData("b\tgame\t\t\t\tclip.mp4\tGame\tText\tposter.png", null, "")]
    [InlineData("b\tgame\tno link\t\t\thttps://cdn.test/v/clip.mp4\tGame\tText\thttp://127.0.0.1:9/p.png", null, "")]
    [InlineData("b\tgame\tmarket://details?id=com.velmora.game\t\t\tclip.mp4\tGame\tText", null, "")]
    [InlineData("b\tgame\thttps://store.test/game\t\t\tclip.mp4\tGame\tText", null, "https://store.test/game")]
    [InlineData("b\tgame\tjavascript:alert('http')\t\t\tclip.mp4\tGame\tText", null, "", "no https address")]
    [InlineData("b\tgame\tfile:///etc/http/passwd\t\t\tclip.mp4\tGame\tText", null, "", "no https address")]
    [InlineData("b\tgame\thttp://store.test/plain\t\t\tclip.mp4\tGame\tText", null, "", "no https address")]
    [InlineData("b\tgame\t\t\t\t../clip.mp4\tGame\tText", "plain file name", "")]
    [InlineData("b\tgame\t\t\t\tclip.mp4\tGame\tText\t../../poster.png", "plain file name", "")]
    [InlineData("b\tgame\t\t\t\thttp://cdn.test/clip.mp4\tGame\tText", "can be fetched", "")]
    [InlineData("b\tgame\t\t\t\tfile:///tmp/http.mp4\tGame\tText", "can be fetched", "")]
    public void List_lines_with_unsafe_names_are_refused_and_store_links_that_are_no_https_address_open_the_stores_page(
        string line, string? why, string store, string? logged = null)
    {
        using var test = new StudioTest();
        HouseAdManager.LoadNativeDatas("x\thttps://cdn.test/v\nheading\n" + line + "\n");
        Assert.Equal(why is null ? 1 : 0, HouseAdManager.NativeBoostDatas.Count);
        if (why is not null)
        {
            Assert.True(test.Test.Logged("list line 3 refused"));
            Assert.True(test.Test.Logged(why));
            return;
        }
        var expected = store.Length > 0 ? store : PublishManager.AppDetailsAddress("com.velmora.game");
        Assert.Equal(expected, HouseAdManager.NativeBoostDatas[0].androidStoreLink);
        // Just the presence of "logged" matters here: null means that no message about the store
        // link may appear.
        Assert.Equal(logged is not null, test.Test.Logged("list line 3 store link"));
        Assert.False(test.Test.Logged("refused"));
    }

    [Fact]
    public void An_unchanged_version_reuses_the_cached_list_without_fetching_it()
    {
        using var test = new StudioTest();
        DataManager.WriteFile(Path.Combine(test.Cache, "list.txt"), Encoding.UTF8.GetBytes(List));
        // The saved date equals the day in the stamp below, where "24" is read as 2024 and the
        // text after the tab is left out. An equal date is not newer, so the cached list is used
        // and the version file stays the sole request.
        HouseAdManager.UpdateLastHouseAdNativeDate(new DateTime(2024, 3, 15, 0, 0, 0));
        test.Web.Pages["https://studio.test/shared/version.txt"] = Encoding.UTF8.GetBytes("24.03.15\tv1");
        var loaded = 0;
        HouseAdManager.LoadNativeDataEndAction = () => loaded++;
        MakeManager(test);
        test.Frames(5);

        Assert.Equal(new[] { "https://studio.test/shared/version.txt" }, test.Web.Requests);
        Assert.Equal(1, loaded);
        Assert.True(HouseAdManager.LoadedNativeData);
        Assert.Equal(3, HouseAdManager.NativeBoostDatas.Count);
        // The action is static and would otherwise outlive this test.
        HouseAdManager.LoadNativeDataEndAction = null;
    }

    [Fact]
    public void Without_a_studio_server_the_manager_says_so_once_as_information_and_fetches_nothing()
    {
        var lines = new List<(LogLevel Level, string Line)>();
        void Listen(LogLevel level, string line) => lines.Add((level, line));
        // The listener is attached before the test environment exists, so lines from its start are
        // caught too, and it is removed in the finally block because the event is static.
        Log.Listener += Listen;
        try
        {
            using var test = new StudioTest();
            MakeManager(test, withServer: false);
            test.Frames(5);
            Assert.Empty(test.Web.Requests);
        }
        finally
        {
            Log.Listener -= Listen;
        }
        var said = Assert.Single(lines, l => l.Line.Contains("no studio server address is set", StringComparison.Ordinal));
        Assert.Equal(LogLevel.Info, said.Level);
    }

    [Fact]
    public void A_card_that_first_comes_into_being_after_the_list_arrived_still_shows_it_once()
    {
        using var test = new StudioTest();
        test.Web.Pages["https://studio.test/shared/version.txt"] = Encoding.UTF8.GetBytes("24.03.15.10\n");
        test.Web.Pages["https://studio.test/shared/list.txt"] = Encoding.UTF8.GetBytes(List);
        MakeManager(test);
        // By the end of these frames the list is loaded and its end action is over, with no card
        // there to hear it.
        test.Frames(6);
        Assert.True(HouseAdManager.LoadedNativeData);

        // The menu that holds the card shows only now: the card's creation comes after the list's end call.
        HouseAdNative card = null!;
        StudioTest.Build("Card", () =>
        {
            var go = StudioTest.Ui("Card");
            card = go.AddComponent<HouseAdNative>();
            card.ad = StudioTest.Ui("Ad", go.Transform);
            // Switched off beforehand, so finding it active later proves that the card turned it
            // on. The fields for the button, the loading image and the empty state stay unset, and
            // the card has to manage without them.
            card.ad.SetActive(false);
            card.gameName = StudioTest.Ui("Name", card.ad.Transform).AddComponent<Label>();
            return go;
        });
        test.Frames(2);

        Assert.True(card.ad!.ActiveSelf);
        Assert.Equal("Game A", card.gameName!.Text);
        // One showing, not two: the card must not both pick up the loaded list itself and count it
        // again.
        Assert.Equal(1, HouseAdManager.NativeShowNum);
        EngineObject.Destroy(card.GameObject);
        test.Frames(1);
    }

    [Fact]
    public void A_newer_version_downloads_the_list_and_the_card_shows_it_and_opens_its_store_page()
    {
        using var test = new StudioTest();
        test.Web.Pages["https://studio.test/shared/version.txt"] = Encoding.UTF8.GetBytes("24.03.15.10\n");
        test.Web.Pages["https://studio.test/shared/list.txt"] = Encoding.UTF8.GetBytes(List);
        HouseAdNative card = null!;
        // The card is built before the manager here, so it is already waiting when the list
        // arrives and is reached through the end action.
        StudioTest.Build("Card", () =>
        {
            var go = StudioTest.Ui("Card");
            card = go.AddComponent<HouseAdNative>();
            card.ad = StudioTest.Ui("Ad", go.Transform);
            card.noAd = StudioTest.Ui("NoAd", go.Transform);
            card.loadingImage = StudioTest.Ui("Loading", go.Transform);
            card.gameName = StudioTest.Ui("Name", card.ad.Transform).AddComponent<Label>();
            card.button = go.AddComponent<Button>();
            return go;
        });
        MakeManager(test);
        test.Frames(6);

        Assert.True(card.ad!.ActiveSelf);
        Assert.Equal("Game A", card.gameName!.Text);
        Assert.Equal(List, File.ReadAllText(Path.Combine(test.Cache, "list.txt")));
        // The fourth part of the stamp is the hour. Without a saved date the comparison starts
        // from the release year, 2021, so this stamp counts as newer.
        Assert.Equal(new DateTime(2024, 3, 15, 10, 0, 0), HouseAdManager.LastUpdateHouseAdNative);
        Assert.Equal(1, HouseAdManager.NativeShowNum);

        card.button!.Click();
        Assert.True(HouseAdManager.NativeClicked);
        // Entry 0 has no link of its own, so the click opens the page built from its package name.
        Assert.Equal("https://play.google.com/store/apps/details?id=com.velmora.gameA", test.Opened[^1]);
        EngineObject.Destroy(card.GameObject);
        test.Frames(1);
        // The card takes its end action back when it is destroyed; otherwise the static field
        // would keep calling a dead card.
        Assert.Null(HouseAdManager.LoadNativeDataEndAction);
    }

    [Fact]
    public void A_failed_list_download_keeps_the_old_version_date_and_an_unreadable_stamp_stops_quietly()
    {
        // The block disposes the first environment before the second is created, so the two cases
        // do not overlap.
        using (var test = new StudioTest())
        {
            test.Web.Pages["https://studio.test/shared/version.txt"] = Encoding.UTF8.GetBytes("24.03.15\n");
            MakeManager(test);
            test.Frames(6);
            // The list has no page, so its download fails and the date stays at the start of the
            // release year. Saving the new date here would make the next start believe it already
            // had the list.
            Assert.Equal(new DateTime(2021, 1, 1), HouseAdManager.LastUpdateHouseAdNative);
            Assert.False(HouseAdManager.LoadedNativeData);
        }

        using var again = new StudioTest();
        again.Web.Pages["https://studio.test/shared/version.txt"] = Encoding.UTF8.GetBytes("soon\n");
        MakeManager(again);
        again.Frames(6);
        // A stamp that cannot be read as a date ends the update after the version request, so the
        // list is never asked for.
        Assert.Single(again.Web.Requests);
        Assert.True(again.Test.Logged("does not parse"));
    }
}
