/*
 * Checks the social screen, the settings screen and the two components that adjust a rectangle to
 * the device class. Time matters in the first group, so the tests set the frame length and
 * Time.Scale to tell game time from frames. The layout tests set DeviceManager's static screen
 * ratio, or let the component derive the class from the screen size. They then compare the
 * rectangle after the component has applied its values on creation and after direct calls.
 */
using System.Numerics;
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class SocialAndLayoutTests
{
    private static SocialScreen MakeSocial()
    {
        SocialScreen screen = null!;
        StudioTest.Build("Canvas", () =>
        {
            var canvas = StudioTest.Ui("Canvas");
            var go = StudioTest.Ui("Social", canvas.Transform);
            screen = go.AddComponent<SocialScreen>();
            screen.instagramButton = StudioTest.Ui("Instagram", go.Transform).AddComponent<Button>();
            screen.twitterButton = StudioTest.Ui("Twitter", go.Transform).AddComponent<Button>();
            screen.notNowButton = StudioTest.Ui("NotNow", go.Transform).AddComponent<Button>();
            // This is the value that TakeAction must hand over when the reward is paid.
            screen.characterId = 4;
            return canvas;
        });
        return screen;
    }

    [Fact]
    public void Not_now_closes_at_once_without_the_reward()
    {
        using var test = new StudioTest();
        var screen = MakeSocial();
        var closes = new List<bool>();
        // The argument tells whether the reward was taken: false for "not now", true after a
        // follow.
        screen.CloseAction = closes.Add;
        screen.Show();
        screen.notNowButton!.Click();
        Assert.Equal(new[] { false }, closes);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_follow_pays_once_ignores_the_back_key_and_closes_two_game_seconds_later_even_offline()
    {
        // At a quarter of a second a frame, the two seconds before closing take 8 frames.
        using var test = new StudioTest(dt: 0.25);
        new GameObject("GameManager").AddComponent<GameManager>();
        var kit = CommonUiKit.Build();
        var screen = MakeSocial();
        var taken = new List<int>();
        var closes = new List<bool>();
        screen.TakeAction = taken.Add;
        screen.CloseAction = closes.Add;
        // Being offline brings up the internet box, but the follow still counts and the reward is
        // still paid.
        test.Device.IsInternetReachable = false;
        screen.Show();

        screen.twitterButton!.Click();
        Assert.True(kit.Internet.GameObject.ActiveSelf);
        Assert.True(AccessManager.Social);
        // During the wait, the back key must not close the screen and a second follow must not pay
        // again.
        screen.OnClickBackButton();
        screen.instagramButton!.Click();
        // With time stopped, 20 frames would be 5 seconds of real time, yet the screen stays open:
        // the delay counts game time only.
        Time.Scale = 0;
        test.Frames(20);
        Assert.True(screen.GameObject.ActiveSelf);
        Time.Scale = 1;
        // 9 frames make 2.25 seconds, just past the two that are needed.
        test.Frames(9);

        Assert.Equal(new[] { 4 }, taken);
        Assert.Equal(new[] { true }, closes);
        Assert.False(screen.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_settings_music_button_switches_the_loop_channel_and_a_tap_on_the_blind_closes()
    {
        using var test = new StudioTest();
        SettingsScreen settings = null!;
        var on = Sprite.Circle("on");
        var off = Sprite.Circle("off");
        StudioTest.Build("Canvas", () =>
        {
            var canvas = StudioTest.Ui("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<GraphicRaycaster>();
            var go = StudioTest.Ui("Settings", canvas.Transform);
            settings = go.AddComponent<SettingsScreen>();
            // The blind is far larger than the panel, so a point beside the panel still hits it.
            // The panel is added later and lies on top, so it takes the taps in the middle.
            var blind = StudioTest.Ui("Blind", go.Transform, new Vector2(2000, 2000)).AddComponent<Image>();
            var panel = StudioTest.Ui("Panel", go.Transform, new Vector2(200, 200)).AddComponent<Image>();
            settings.SoundButton = panel.GameObject.AddComponent<Button>();
            settings.SoundImage = panel;
            settings.SoundOn = on;
            settings.SoundOff = off;
            return canvas;
        });
        test.Frames(1);

        settings.SoundButton!.Click();
        Assert.True(SoundManager.MuteLoop);
        Assert.Same(off, settings.SoundImage!.Sprite);
        settings.SoundButton.Click();
        Assert.False(SoundManager.MuteLoop);
        Assert.Same(on, settings.SoundImage.Sprite);

        // This tap lands on the panel, which keeps it from the blind, so the screen stays open.
        // The button is released in a frame of its own, so that the next press counts as a new
        // one.
        test.InputFrame(i => { i.SetPointer(new Vector2(270, 480)); i.SetButton(0, true); });
        test.InputFrame(i => i.SetButton(0, false));
        Assert.True(settings.GameObject.ActiveSelf);
        // (20, 20) lies outside the panel, so the blind takes the press. The screen is closed in
        // that same frame, before any release.
        test.InputFrame(i => { i.SetPointer(new Vector2(20, 20)); i.SetButton(0, true); });
        Assert.False(settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void Resolution_records_apply_for_the_device_class_and_only_once()
    {
        // 1920 / 1200 gives a ratio of 1.6, which falls into the class that uses the galaxyTab
        // record.
        using var test = new StudioTest(width: 1200, height: 1920);
        new GameObject("Device").AddComponent<DeviceManager>();
        Assert.True(DeviceManager.GalaxyTabScreen);
        var parent = StudioTest.Ui("Parent", size: new Vector2(500, 500));
        ResolutionResolver resolver = null!;
        StudioTest.Build("Element", () =>
        {
            var go = StudioTest.Ui("Element", parent.Transform);
            ((RectTransform)go.Transform).AnchoredPosition = new Vector2(30, 40);
            // The records are filled inside the factory, because the resolver has applied one by
            // the time Build returns.
            resolver = go.AddComponent<ResolutionResolver>();
            resolver.galaxyTab = new ResolutionInfo { Pos = new Vector2(0, 120) };
            resolver.standard = new ResolutionInfo { Pos = new Vector2(999, 999) };
            return go;
        }, parent.Transform);
        var rect = (RectTransform)resolver.Transform;
        // A zero in the record means "leave alone": x keeps its 30, while y goes from 40 to 120.
        Assert.Equal(30, rect.AnchoredPosition.X, 3);
        Assert.Equal(120, rect.AnchoredPosition.Y, 3);
        Assert.Same(resolver.galaxyTab, resolver.CurResolutionInfo);

        // The ratio now belongs to another class, but the resolver has done its work, so a second
        // Init must not bring in the 999 of the standard record.
        DeviceManager.ScreenRatio = 1.8f;
        resolver.Init();
        Assert.Equal(120, rect.AnchoredPosition.Y, 3);

        var before = rect.AnchoredPosition;
        // An empty record holds only unset values, so it changes neither position nor scale; a
        // scale of zero must not shrink the element to nothing.
        resolver.ChangePositionAndScale(new ResolutionInfo());
        Assert.Equal(before, rect.AnchoredPosition);
        Assert.Equal(Vector3.One, rect.LocalScale);

        // The second value of OffsetHorizontal is the inset from the right edge. It is stored
        // negated, so 20 gives an OffsetMax.X of -20.
        resolver.ChangePositionAndScale(new ResolutionInfo { OffsetHorizontal = new Vector2(0, 20), Size = new Vector2(0, 60) });
        Assert.Equal(-20, rect.OffsetMax.X, 3);
        Assert.Equal(60, rect.SizeDelta.Y, 3);
    }

    [Fact]
    public void Flat_resolution_values_leave_a_device_of_no_class_alone()
    {
        using var test = new StudioTest();
        // A ratio of zero belongs to no device class, so posStandard is not used and the element
        // stays at the origin.
        DeviceManager.ScreenRatio = 0;
        RectTransformByResolution adapter = null!;
        StudioTest.Build("Element", () =>
        {
            var go = StudioTest.Ui("Element");
            adapter = go.AddComponent<RectTransformByResolution>();
            adapter.posStandard = new Vector2(5, 5);
            return go;
        });
        Assert.Equal(Vector2.Zero, ((RectTransform)adapter.Transform).AnchoredPosition);
        Assert.False(adapter.ignorePos);

        DeviceManager.ScreenRatio = 1.8f;
        // The single scale of 2 is applied to all three axes, giving (2, 2, 2).
        adapter.ChangePositionAndScale(new Vector2(5, 0), 2, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        Assert.Equal(new Vector2(5, 0), ((RectTransform)adapter.Transform).AnchoredPosition);
        Assert.Equal(new Vector3(2, 2, 2), adapter.Transform.LocalScale);
        Assert.False(adapter.ignorePos);
        Assert.False(adapter.ignoreScale);
    }
}
