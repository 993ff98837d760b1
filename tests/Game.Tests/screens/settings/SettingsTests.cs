/*
 * Checks the settings screen: its three switches, the ways to close it, the privacy button and the
 * legibility of its captions. The switches are stored under keys that say Not, so 0 or a missing
 * key means on and 1 means off. A press writes the pref at once, and closing the screen writes all
 * the switches again. Tests open the screen through Open and feed keys and clicks through the
 * fixture, which delivers them at the start of a frame.
 */
using Sniper.Engine;
using Sniper.Tests.Screens;
using Sniper.Tests.Standard;
using Velmora.Standard;

namespace Sniper.Tests.Rewards;

public sealed class SettingsTests
{
    [Theory]
    [InlineData("NotSound")]
    [InlineData("NotBgsound")]
    [InlineData("NotVibration")]
    public void Each_switch_shows_on_when_fresh_and_a_press_writes_its_own_key_only(string key)
    {
        using var f = new RewardFixture();
        var screen = Open(f);
        var toggle = screen.options.Single(o => o.ID() == key);
        Assert.Equal(3, screen.options.Count);
        Assert.All(screen.options, o => Assert.True(GameUtil.IsActive(o.m_on, false)));

        toggle.OnClick();
        Assert.Equal(1, Prefs.GetInt(key));
        Assert.False(GameUtil.IsActive(toggle.m_on, false));
        foreach (var other in screen.options.Where(o => o != toggle))
        {
            // The default of 0 lets a key that was never written pass as well as one that holds 0.
            Assert.Equal(0, Prefs.GetInt(other.ID()!, 0));
        }
        toggle.OnClick();
        Assert.Equal(0, Prefs.GetInt(key));
    }

    [Fact]
    public void The_vibration_switch_reaches_the_device_at_once_and_a_saved_state_is_shown_at_the_next_opening()
    {
        using var f = new RewardFixture();
        var screen = Open(f);
        screen.options.OfType<ConfigVibrate>().Single().OnClick();
        Assert.False(DeviceManager.UseVibrate);
        Assert.False(ConfigFlags.IsVibrationOn);
        // The first screen has to go before the next opening, since ON hands back a screen that is
        // still open and would not show what was saved.
        screen.Release();
        f.App.Frames(1);

        var again = Open(f);
        Assert.False(GameUtil.IsActive(again.options.OfType<ConfigVibrate>().Single().m_on, false));
        Assert.True(GameUtil.IsActive(again.options.First(o => o.ID() == ConfigKeys.NotSound).m_on, false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_or_the_right_button_closes_the_screen_and_writes_every_switch(bool backKey)
    {
        using var f = new RewardFixture();
        // A 5 also counts as off, and closing the screen tidies it to 1.
        Prefs.SetInt(ConfigKeys.NotBgsound, 5);
        var screen = Open(f);
        // Deleted while the screen is open, the key can only return if closing writes it. The
        // default of -1 below tells a written 0 from a missing key.
        Prefs.DeleteKey(ConfigKeys.NotSound);
        if (backKey)
        {
            f.TapKey(Key.Escape);
        }
        else
        {
            f.Click(1);
        }
        f.App.Frames(1);
        Assert.False(screen.IsAlive());
        Assert.Equal(0, Prefs.GetInt(ConfigKeys.NotSound, -1));
        Assert.Equal(1, Prefs.GetInt(ConfigKeys.NotBgsound));
        Assert.True(DeviceManager.UseVibrate);
    }

    [Fact]
    public void A_back_press_that_closes_a_common_box_over_the_screen_leaves_the_screen_open()
    {
        using var f = new RewardFixture();
        // Filled in by the factory below, which keeps a hold on the kit so that its box can be
        // checked later.
        CommonUiKit kit = null!;
        StudioTest.Build("GameManager", () =>
        {
            var manager = new GameObject("GameManager");
            manager.AddComponent<GameManager>();
            kit = CommonUiKit.Build();
            kit.Root.Transform.SetParent(manager.Transform, keepWorldPose: false);
            return manager;
        });
        var screen = Open(f);
        CommonUI.ShowInternetCautionScreen();

        // Box and screen both close on the back key, so one press must be used up by the box in
        // front; the second press then reaches the screen.
        f.TapKey(Key.Escape);
        f.App.Frames(1);
        Assert.False(kit.Internet.GameObject.ActiveSelf);
        Assert.True(screen.IsAlive());

        f.TapKey(Key.Escape);
        f.App.Frames(1);
        Assert.False(screen.IsAlive());
    }

    [Fact]
    public void Opening_twice_keeps_one_screen()
    {
        using var f = new RewardFixture();
        var first = Open(f);
        Assert.Same(first, ViewConfig.ON());
        f.App.Frames(1);
        Assert.Single(GameObject.FindAll<ViewConfig>());
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_privacy_button_opens_the_one_privacy_page_only_when_online(bool online, int opened)
    {
        var urls = new RecordingUrls();
        StudioPlatform.Urls = urls;
        StudioPlatform.Device = new FakeDevice { IsInternetReachable = online };
        // The platform's services are static and RewardFixture does not restore them, so they are
        // reset here even when the test fails.
        try
        {
            using var f = new RewardFixture();
            Open(f).GetComponentInChildren<ButtonSetting>()!.OnClick();
            // Repeated 0 times, the page gives an empty list, so the offline case proves that
            // nothing was opened.
            Assert.Equal(Enumerable.Repeat(StudioSettings.Current.PrivacyPage, opened), urls.Opened);
        }
        finally
        {
            StudioPlatform.Reset();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_caption_reads_against_what_it_sits_on_with_the_switches_on_or_off(bool switchedOff)
    {
        using var f = new RewardFixture();
        var screen = Open(f);
        if (switchedOff)
        {
            screen.options.ForEach(o => o.OnClick());
        }
        var shown = Legibility.Shown(screen.GameObject).ToList();
        // Makes sure the switches really are in the wanted state before the contrasts are judged;
        // the limit of 3 to 1 applies to all the captions shown.
        Assert.Contains(shown, l => l.Text == (switchedOff ? "OFF" : "ON"));
        Assert.All(shown, l => Assert.True(l.Contrast >= 3, $"\"{l.Text}\" has a contrast of {l.Contrast:0.0}"));
    }

    [Fact]
    public void The_privacy_button_is_coloured_as_one_that_acts_not_greyed_as_one_switched_off()
    {
        using var f = new RewardFixture();
        var face = Open(f).GetComponentInChildren<ButtonSetting>()!.GameObject.Transform.Find("Face")!.GameObject.GetComponent<Image>()!;
        // Grey has a saturation of 0, so a face above 0.3 can't be taken for a disabled button.
        Assert.True(Legibility.Saturation(face.Color) > 0.3, $"the privacy button's face {face.Color} looks switched off");
    }

    private static ViewConfig Open(RewardFixture f)
    {
        var screen = ViewConfig.ON()!;
        f.App.Frames(1);
        return screen;
    }
}
