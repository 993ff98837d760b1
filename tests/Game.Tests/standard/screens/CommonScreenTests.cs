/*
 * Checks the shared screens: the BaseUI list, the caution box, the logo, the rate screen and the
 * CommonUI root with its position conversions. A StudioTest comes first in each test, then the
 * screens are built inside StudioTest.Build or by CommonUiKit, and the test works them by clicks,
 * back keys and frames. CommonUI is called through static methods that act on the single live
 * root, so a kit must be built before they are used. Links that would be opened are collected in
 * test.Opened.
 */
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class CommonScreenTests
{
    private sealed class ProbeScreen : BaseScreen
    {
        public int Backs;
        public int Inits;

        public override void Init() => Inits++;

        public override void OnClickBackButton() => Backs++;
    }

    private sealed class OtherScreen : BaseScreen
    {
        public int Backs;

        public override void Init()
        {
        }

        public override void OnClickBackButton() => Backs++;
    }

    /// <summary>
    /// No template makes this class; it exists to ask the list for a screen it does not hold.
    /// </summary>
    private sealed class BaseScreenStub : BaseScreen
    {
        public override void Init()
        {
        }

        public override void OnClickBackButton()
        {
        }
    }

    /// <summary>
    /// The factory runs when the template is instantiated, not here. It adds "(Clone)" to the
    /// object's name, while the finished screen must carry the plain template name.
    /// </summary>
    private static Template ScreenTemplate<T>(string name) where T : BaseScreen, new() =>
        new(name, () =>
        {
            var go = StudioTest.Ui(name + "(Clone)");
            go.AddComponent<T>();
            return go;
        });

    [Fact]
    public void The_screen_list_makes_every_screen_registers_by_class_and_sends_the_back_key_to_the_topmost_showing()
    {
        using var test = new StudioTest();
        BaseUI ui = null!;
        StudioTest.Build("Ui", () =>
        {
            var go = StudioTest.Ui("Ui");
            ui = go.AddComponent<BaseUI>();
            // The templates have to be set inside the factory, because the screens already exist
            // when Build returns, with no frame run in between.
            ui.screenTemplates = new[]
            {
                ScreenTemplate<ProbeScreen>("First"), ScreenTemplate<OtherScreen>("Second"),
                ScreenTemplate<ProbeScreen>("Third"), ScreenTemplate<OtherScreen>("Fourth"),
                ScreenTemplate<CautionScreen>("Caution"),
            };
            return go;
        });

        Assert.Equal(5, ui.screens.Length);
        Assert.All(ui.screens, s => Assert.True(s!.GameObject.ActiveSelf));
        Assert.Equal("First", ui.screens[0]!.GameObject.Name);
        // Two screens share this class, at places 0 and 2. The later one replaces the earlier in
        // the lookup by class, though both stay in the array.
        Assert.Same(ui.screens[2], ui.GetScreen<ProbeScreen>());
        Assert.Same(ui.screens[3], ui.GetScreen<OtherScreen>());
        Assert.Equal(Vector2.One, ((RectTransform)ui.screens[0]!.Transform).AnchorMax);

        // Until Init the screens are all active; Init calls each screen's own Init and then leaves
        // them hidden.
        ui.Init();
        Assert.Equal(1, ((ProbeScreen)ui.screens[0]!).Inits);
        Assert.All(ui.screens, s => Assert.False(s!.GameObject.ActiveSelf));
        // With no screen showing, the back key must reach nobody. A stray call would show up in
        // the counts checked below.
        ui.OnClickBackButton();

        ui.screens[1]!.Show();
        ui.screens[3]!.Show();
        // Places 1 and 3 are both showing; the higher place lies on top, so it alone gets the key.
        ui.OnClickBackButton();
        Assert.Equal(0, ((OtherScreen)ui.screens[1]!).Backs);
        Assert.Equal(1, ((OtherScreen)ui.screens[3]!).Backs);

        var shown = 0;
        ui.screens[4]!.ShowAction = () => shown++;
        // The caution screen is in the list, yet this call leaves it hidden and does not run its
        // ShowAction.
        ui.ShowScreen<CautionScreen>();
        Assert.False(ui.screens[4]!.GameObject.ActiveSelf);
        Assert.Equal(0, shown);
        Assert.Null(ui.GetScreen<BaseScreenStub>());
        Assert.True(test.Test.Logged("no screen BaseScreenStub"));
    }

    [Fact]
    public void A_caution_box_shows_given_texts_only_and_keeps_what_the_short_forms_leave()
    {
        using var test = new StudioTest();
        CautionScreen box = null!;
        StudioTest.Build("Canvas", () =>
        {
            var canvas = StudioTest.Ui("Canvas");
            box = CommonUiKit.MakeCaution("Box", canvas.Transform);
            return canvas;
        });
        // Gives the label a text beforehand, to tell "left alone" from "set to empty".
        box.body!.Text = "old";
        var log = new List<string>();

        // A null text hides its label but does not clear it, so "old" is still there.
        box.Show("Head", null, () => log.Add("ok"), () => log.Add("no"), true);
        Assert.True(box.head!.GameObject.ActiveSelf);
        Assert.Equal("Head", box.head.Text);
        Assert.False(box.body.GameObject.ActiveSelf);
        Assert.Equal("old", box.body.Text);

        // An empty string is a given text, unlike null: the label is shown and its old text
        // replaced. The last argument being false hides the No button.
        box.Show(null, "", null, null, false);
        Assert.True(box.body.GameObject.ActiveSelf);
        Assert.Equal("", box.body.Text);
        Assert.False(box.noButton!.GameObject.ActiveSelf);

        box.Show("H", "B", () => log.Add("ok1"), () => log.Add("no1"), true);
        // The short form replaces only the Ok action. The No button and its action "no1" stay from
        // the full call, which is why the log ends as "no1", "ok2" and never holds "ok1".
        box.Show(() => log.Add("ok2"));
        Assert.True(box.noButton.GameObject.ActiveSelf);
        box.noButton.Click();
        Assert.False(box.GameObject.ActiveSelf);
        box.Show(() => log.Add("ok2"));
        box.okButton!.Click();

        Assert.Equal(new[] { "no1", "ok2" }, log);
    }

    [Fact]
    public void A_logo_destroyed_before_its_time_never_reports_its_end()
    {
        // At 0.1 seconds a frame, a show time of 1 is due after about 10 frames. The logo is
        // destroyed after 3, and 20 more frames go well past the time at which it would have
        // reported.
        using var test = new StudioTest(dt: 0.1);
        var logo = new GameObject("Logo").AddComponent<LogoScreen>();
        logo.showTime = 1;
        var ended = 0;
        logo.DeactivateAction = () => ended++;
        test.Frames(3);
        EngineObject.Destroy(logo.GameObject);
        test.Frames(20);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void Stars_submit_and_the_roads_out_of_the_rate_screen()
    {
        using var test = new StudioTest();
        var kit = CommonUiKit.Build();
        var notNow = 0;
        CommonUI.ShowRateAppScreen(() => notNow++);
        // Nothing can be submitted before a star is chosen, and the faded text shows it.
        Assert.False(kit.Box.submitButton!.Interactable);
        Assert.Equal(0.33f, kit.Box.submitText!.Alpha, 3);

        // The last click decides the rating: the third star and then the first leaves one star
        // lit, not three.
        kit.Box.rateStarButtons[2].Click();
        kit.Box.rateStarButtons[0].Click();
        Assert.Equal(new[] { true, false, false, false, false }, kit.Box.rateStars.Select(s => s.rate));
        Assert.True(kit.Box.submitButton.Interactable);
        // Place 2 means three stars, a rating that leads to the question about sending mail
        // instead of opening a link at once.
        kit.Box.rateStarButtons[2].Click();
        kit.Box.submitButton.Click();
        Assert.True(AccessManager.RateApp);
        Assert.True(kit.Rate.sendEmailBox!.ActiveSelf);
        Assert.False(kit.Box.GameObject.ActiveSelf);

        kit.Rate.yesButton!.Click();
        var mail = Assert.Single(test.Opened);
        // Only the start is compared. Spaces are escaped as %20, the colon as %3A and line breaks
        // as %0A.
        Assert.StartsWith("mailto:support@studio.test?subject=Sniper%20Issue&body=Device%20Model%20%3A%20Phone%20X%0A%0ADevice%20OS", mail);
        Assert.False(kit.Rate.GameObject.ActiveSelf);

        CommonUI.ShowRateAppScreen(null);
        // Place 3 means four stars: submitting opens a link straight away, so the count goes from
        // 1 to 2, and the screen closes without the mail question.
        kit.Box.rateStarButtons[3].Click();
        kit.Box.submitButton.Click();
        Assert.Equal(2, test.Opened.Count);
        Assert.False(kit.Rate.GameObject.ActiveSelf);

        CommonUI.ShowRateAppScreen(() => notNow++);
        // The mail question was opened in the first round, so showing the screen again has to
        // start without it.
        Assert.False(kit.Rate.sendEmailBox.ActiveSelf);
        // The back key closes the screen without counting as "not now"; only the button runs that
        // action.
        kit.Root.OnClickBackButton();
        Assert.False(kit.Rate.GameObject.ActiveSelf);
        Assert.Equal(0, notNow);
        CommonUI.ShowRateAppScreen(() => notNow++);
        kit.Box.notNowButton!.Click();
        Assert.Equal(1, notNow);
        Assert.False(kit.Rate.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_common_root_stays_single_and_answers_the_back_key_box_by_box()
    {
        using var test = new StudioTest();
        var kit = CommonUiKit.Build();
        // The kit switches the logo off while building, so its being active here is the work of
        // the root.
        Assert.True(kit.Logo.GameObject.ActiveSelf);
        Assert.False(kit.Blind.ActiveSelf);
        // A second root switches itself off and leaves the first as the instance.
        var second = CommonUiKit.Build();
        Assert.False(second.Root.GameObject.ActiveSelf);
        Assert.Same(kit.Root, CommonUI.Instance);

        CommonUI.ShowInternetCautionScreen();
        CommonUI.ShowRateAppScreen(null);
        Assert.False(kit.Internet.head!.GameObject.ActiveSelf);
        // Two boxes are open, and each back key closes one, the internet box before the rate
        // screen. The result tells whether something took the key, so the third press gives false.
        Assert.True(kit.Root.OnClickBackButton());
        Assert.False(kit.Internet.GameObject.ActiveSelf);
        Assert.True(kit.Rate.GameObject.ActiveSelf);
        Assert.True(kit.Root.OnClickBackButton());
        Assert.False(kit.Rate.GameObject.ActiveSelf);
        Assert.False(kit.Root.OnClickBackButton());

        CommonUI.ShowForceUpdateScreen();
        // Ok opens a link but leaves the forced update box standing, unlike the ordinary caution
        // box.
        kit.Caution.okButton!.Click();
        Assert.True(kit.Caution.GameObject.ActiveSelf);
        Assert.Single(test.Opened);

        CommonUI.ShowExitScreen();
        Assert.Equal("Quit Sniper?", kit.Exit.head!.Text);
        Assert.Equal(CommonUI.exitBody, kit.Exit.body!.Text);
        Assert.True(kit.Exit.noButton!.GameObject.ActiveSelf);

        test.Device.IsInternetReachable = false;
        CommonUI.ShowCautionScreen("x", "y");
        // The box must be closed first, or the last check would see this one and not the effect of
        // the ad caution call while offline.
        kit.Caution.OnClickOkButton();
        CommonUI.ShowAdCautionScreen();
        Assert.False(kit.Caution.GameObject.ActiveSelf);
    }

    [Fact]
    public void Positions_convert_through_the_reference_rectangle()
    {
        using var test = new StudioTest(width: 540, height: 960);
        var kit = CommonUiKit.Build();
        test.Frames(1);
        Assert.Equal(new Vector2(540, 960), CommonUI.RectSize);

        // The canvas origin is the centre of the 540 by 960 screen, (270, 480), so (370, 580)
        // becomes (100, 100).
        var canvasPos = CommonUI.GetCanvasPosByScreenPos(new Vector2(370, 580));
        Assert.Equal(100, canvasPos.X, 3);
        Assert.Equal(100, canvasPos.Y, 3);
        // The way back adds the centre again: -270 + 270 = 0 and 0 + 480 = 480.
        var back = CommonUI.CanvasToWorldPos(new Vector2(-270, 0));
        Assert.Equal(0, back.X, 3);
        Assert.Equal(480, back.Y, 3);
        Assert.Equal(Vector2.Zero, CommonUI.WorldToCanvasPos(Vector3.Zero));
    }
}
