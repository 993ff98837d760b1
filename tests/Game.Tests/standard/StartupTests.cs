/*
 * Checks the start of the game from the first scene to a running stage, together with the common
 * boxes and the logo that live through it. FlowFixture supplies saved values and scenes and
 * records loaded scenes and events, and BootToStage drives the game until the stage is up. Tests
 * about the boxes work on the start-up scene alone and skip the boot. Tests that read settings or
 * services boot first, because the boot is what puts them in place.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Flow;

public sealed class StartupTests
{
    [Fact]
    public void Boot_loads_startup_ui_main_then_the_saved_stage_and_starts_it_once()
    {
        using var f = new FlowFixture(savedStageIndex: 7);
        f.BootToStage();

        // Scenes 0 to 2 come before the stages, so stage scenes start at 3 and the saved index
        // wraps around their number. Index 0 gives scene 3. The index itself stays unwrapped,
        // which is why 7 is expected in stageIndex below.
        var stageScene = 7 % PlaceholderStageScenes.Count + 3;
        Assert.Equal(new[] { 0, 1, 2, stageScene }, f.LoadedScenes);
        Assert.Equal(1, f.Count("stage-started"));
        Assert.Equal(new[] { stageScene }, f.StageScenesLoaded());
        Assert.Equal(7, GameBehaviour.stageIndex);
        Assert.True(InputGate.isEnabled);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(stageScene, SceneManager.ActiveScene.BuildIndex);
        Assert.Equal(PlaceholderStageScenes.Count, Prefs.GetInt("EndStage"));
    }

    [Fact]
    public void The_main_scene_plays_the_music_loop_only_while_the_music_switch_is_on()
    {
        using var f = new FlowFixture(resources: SoundClips.Register);
        f.BootToStage();
        Assert.Contains(f.Test.Audio.Played, p => p.Clip == "Music" && p.Loop);
        var music = GameObject.Find("Music")!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        // The switch is stored inverted, so 1 means no music. It is changed here behind the game's
        // back, and the music must follow within two frames without being told.
        Prefs.SetInt("NotBgsound", 1);
        f.Test.Frames(2);
        Assert.False(music.IsPlaying);
    }

    [Fact]
    public void Boot_finds_services_canvas_and_layer_and_runs_the_startup_step_once()
    {
        using var f = new FlowFixture();
        f.BootToStage();

        var root = ApplicationBehaviourBase.This!;
        Assert.True(root.Game.IsAlive());
        Assert.True(root.Time.IsAlive());
        Assert.True(root.Phase.IsAlive());
        Assert.True(PlayBehaviourBase.This!.uiCanvas.IsAlive());
        Assert.Equal("Scene", PlayBehaviourBase.This.layerScene!.GameObject.Name);
        Assert.Null(GameObject.Find("Loader"));
        Assert.NotNull(GameObject.Find("Thirdparts"));
        Assert.NotNull(FingerTable.fingers);

        // Calls the startup step by hand a second time. The 30 frames give a wrongly repeated load
        // time to show up as another stage start or stage scene.
        root.funcStartup(null, null);
        f.Test.Frames(30);
        Assert.Equal(1, f.Count("stage-started"));
        Assert.Equal(new[] { 3 }, f.StageScenesLoaded());
    }

    [Fact]
    public void A_second_loader_removes_itself_when_the_root_exists()
    {
        using var f = new FlowFixture();
        f.BootToStage();
        var second = new GameObject("Loader2");
        second.AddComponent<Loader>();
        f.Test.Frames(2);

        // The whole object goes, not just its Loader component, and the first root remains the
        // single one.
        Assert.False(second.IsAlive());
        Assert.Single(GameObject.FindAll<ApplicationBehaviour>());
    }

    [Fact]
    public void Quit_saves_the_offline_time()
    {
        using var f = new FlowFixture();
        f.BootToStage();
        // The time is written during shutdown, so it is read back before the fixture is disposed.
        // The test asks just for a readable date, as the moment itself varies.
        f.Test.App.Shutdown();

        Assert.True(DateTime.TryParse(Prefs.GetString("OfflineTime"), out _));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_saved_vibration_switch_reaches_the_library(int notVibration, bool expected)
    {
        // UseVibrate is saved as the opposite of the expected result. The test can therefore pass
        // only if the game's own inverted switch overrides it: NotVibration 0 must give true
        // although UseVibrate was saved as 0.
        using var f = new FlowFixture(saved: new Dictionary<string, int> { ["NotVibration"] = notVibration, ["UseVibrate"] = expected ? 0 : 1 });
        f.BootToStage();

        Assert.Equal(expected, DeviceManager.UseVibrate);
    }

    [Fact]
    public void The_start_up_scene_holds_the_game_manager_over_a_common_overlay_with_every_box_wired()
    {
        using var f = new FlowFixture();
        var common = CommonUI.Instance!;
        Assert.Same(common, GameManager.Instance!.commonUI);
        Assert.NotNull(GameManager.BackButtonAction);
        Assert.NotNull(common.canvasPosReference);
        Assert.False(common.blind!.ActiveSelf);
        // Reading the property is enough to get a box with its parts in place. It stays switched
        // off until one of the Show methods is called.
        foreach (var box in new[] { common.cautionScreen!, common.internetCautionScreen!, common.exitScreen! })
        {
            Assert.False(box.GameObject.ActiveSelf);
            Assert.All(new object?[] { box.head, box.body, box.okButton, box.noButton }, Assert.NotNull);
        }
        var rate = common.rateAppScreen!;
        Assert.All(new object?[] { rate.rateAppBox, rate.sendEmailBox, rate.yesButton, rate.noButton, rate.rateAppBox!.submitButton,
            rate.rateAppBox.notNowButton, rate.rateAppBox.submitText }, Assert.NotNull);
        // Counts stars that exist and have a border, so an empty slot or a half-built star brings
        // the number below five.
        Assert.Equal(5, rate.rateAppBox.rateStars.Count(s => s.IsAlive() && s.border is not null));
        Assert.Equal(5, rate.rateAppBox.rateStarButtons.Length);
        Assert.Equal(StudioSettings.Current.FeedbackAddress, rate.mailAddress);

        CommonUI.ShowInternetCautionScreen();
        var shownTexts = common.internetCautionScreen!.GameObject.GetComponentsInChildren<Label>().Select(l => l.Text);
        Assert.Contains("No internet", shownTexts);

        CommonUI.ShowExitScreen();
        Assert.Equal("Quit Sniper?", common.exitScreen!.head!.Text);
        Assert.True(common.exitScreen.noButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_common_boxes_are_built_when_first_shown_each_between_the_blind_and_the_logo_in_its_own_order()
    {
        using var f = new FlowFixture();
        var root = CommonUI.Instance!.Transform;
        // Reads the children afresh on each call, so the same function serves before and after the
        // boxes are shown.
        string Children() => string.Join(" ", root.Children.Select(c => c.GameObject.Name));
        Assert.Equal("CanvasPosReference Blind LogoScreen", Children());

        // The exit box is opened first on purpose. The caution box must still land ahead of it,
        // which shows that the place comes from a fixed order and not from the order of opening.
        CommonUI.ShowExitScreen();
        CommonUI.ShowCautionScreen("Head", "Body");
        Assert.Equal("CanvasPosReference Blind CautionScreen ExitScreen LogoScreen", Children());
        Assert.True(CommonUI.Instance.IsExitScreenShowing);
    }

    [Theory]
    [InlineData("caution")]
    [InlineData("internet")]
    [InlineData("exit")]
    public void A_common_box_grows_into_place_even_while_the_game_is_held_still(string box)
    {
        using var f = new FlowFixture();
        f.Test.Frames(2);
        // With the game clock stopped, growth tied to scaled time would never leave its starting
        // size.
        Time.Scale = 0;
        var common = CommonUI.Instance!;
        // Pairs each box with the call that opens it. The cast on the last arm gives the arms a
        // delegate type to agree on.
        var (screen, open) = box switch
        {
            "caution" => (common.cautionScreen!, () => CommonUI.ShowCautionScreen("Head", "Body")),
            "internet" => (common.internetCautionScreen!, CommonUI.ShowInternetCautionScreen),
            _ => (common.exitScreen!, (Action)CommonUI.ShowExitScreen),
        };
        open();
        var card = screen.GameObject.GetComponentInChildren<Velmora.Standard.UIScaleAnimation>()!.GameObject.Transform;
        f.Test.Frames(1);
        // One frame in, the card must be visibly on its way: neither at full size already nor
        // close to nothing.
        Assert.InRange(card.LocalScale.X, 0.5f, 0.95f);
        f.Test.Frames(30);
        Assert.Equal(1f, card.LocalScale.X);
    }

    [Fact]
    public void The_logo_is_up_from_the_first_frame_until_the_stage_is_and_its_removal_runs_no_deactivate_action()
    {
        using var f = new FlowFixture();
        var ended = 0;
        LogoScreen.Instance!.DeactivateAction += () => ended++;
        Assert.True(LogoScreen.Active);
        // So long a wait cannot run out during the boot, so the logo leaves when the game removes
        // it.
        Assert.Equal(9999f, LogoScreen.Instance!.showTime);

        // Waits for the sound sources to exist and for a few frames to pass, so that the zero
        // volume is read while the logo is still up.
        f.RunUntil(() => SoundManager.AudioSourceSet is not null && f.Test.App.Time.FrameCount > 3);
        Assert.True(LogoScreen.Active);
        Assert.Equal(0f, SoundManager.AudioSourceSet!.LoopList[0]!.Volume);

        f.BootToStage();
        Assert.False(LogoScreen.Active);
        // The game removes the logo: its wait ends with it and the end-of-logo step (the loops' volume) never runs.
        Assert.Equal(0, ended);
        Assert.Equal(0f, SoundManager.AudioSourceSet.LoopList[0]!.Volume);
        // Turns each event into "ev:name", with nothing after the colon when the event has no
        // name, so that order can be checked by position in the list.
        var order = f.Events.Select(e => e.GetProperty("ev").GetString() + ":" + (e.TryGetProperty("name", out var n) ? n.GetString() : "")).ToList();
        Assert.Equal("screen-opened:Logo", order[0]);
        // If the close event were missing, IndexOf would give -1 and the comparison would fail
        // too.
        Assert.True(order.IndexOf("screen-closed:Logo") > order.FindIndex(o => o.StartsWith("stage-started", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_logo_stays_until_the_game_object_removes_it()
    {
        // Puts a logo into the scene ahead of everything else the start-up scene builds, and sets
        // no time on it. It must still end up with the long wait and be removed by the game.
        var startup = new SceneBuilder("Startup", scene =>
        {
            new GameObject("Logo").AddComponent<LogoScreen>();
            FlowScenes.Startup.Build(scene);
        });
        var scenes = FlowScenes.BuildList(PlaceholderStageScenes.All());
        // Entry 0 is the scene the game boots from, so replacing it is enough to bring in the
        // extra logo.
        scenes[0] = startup;
        using var f = new FlowFixture(scenes: scenes);
        var logo = GameObject.FindFirst<LogoScreen>()!;
        Assert.Equal(9999f, logo.showTime);
        Assert.True(LogoScreen.Active);

        f.BootToStage();
        Assert.False(logo.IsAlive());
        Assert.Null(LogoScreen.Instance);
    }
}
