/*
 * Checks the roulette: the button that counts down to the next free spin, and the screen that
 * turns the wheel, pays the section under the pin and offers an extra spin. A free spin starts
 * with Roll, which stamps RouletteReward.TimeKey; the button reads its countdown from that stamp.
 * The screen is Enabled while the wheel turns and sets completed at the end. As a real spin would
 * stop anywhere, SpinTo holds the wheel still at a chosen angle and lets the spin time run out.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Rewards;

public sealed class RouletteTests
{
    /// <summary>
    /// Minutes do not roll over into hours, so 6,000 seconds read 100:00, and 0 gives the call to
    /// spin instead of 00:00.
    /// </summary>
    [Theory]
    [InlineData(300, "05:00")]
    [InlineData(299, "04:59")]
    [InlineData(61, "01:01")]
    [InlineData(1, "00:01")]
    [InlineData(0, "SPIN!")]
    [InlineData(6000, "100:00")]
    public void The_countdown_reads_minutes_and_seconds(int remaining, string text) =>
        Assert.Equal(text, ButtonRoulette.Countdown(remaining));

    /// <summary>
    /// The limit itself counts as ready, but 299.9 seconds do not: the wait is not rounded up to
    /// 300.
    /// </summary>
    [Theory]
    [InlineData(299.9, false)]
    [InlineData(300.0, true)]
    [InlineData(86_400.0, true)]
    public void A_free_spin_is_ready_after_five_whole_minutes(double ago, bool ready)
    {
        using var f = new RewardFixture();
        f.StampAgo(RouletteReward.TimeKey, ago);
        Assert.Equal(ready, RouletteReward.IsAllowRoulette());
    }

    [Fact]
    public void The_button_is_ready_on_a_first_run_and_counts_down_after_a_free_spin()
    {
        using var f = new RewardFixture();
        var button = AddButton();
        f.App.Frames(2);
        Assert.Equal("SPIN!", button.m_text!.Text);
        Assert.True(button.IsPulsing);
        // Swell after swell: half way through the third the face is at its largest.
        var face = button.m_animation!.Transform;
        // Two and a half pulse times land in the middle of the third swell, which a pulse that ran
        // just once would not show. The 1e-4 allows for float error at the peak.
        f.Seconds(UiMotions.PulseTime * 2.5f);
        Assert.InRange(face.LocalScale.X, 1.06f, 1 + UiMotions.PulseSwell + 1e-4f);

        var screen = Open(f);
        Assert.True(GameUtil.IsActive(screen.m_roll!.GameObject, false));
        Assert.False(GameUtil.IsActive(screen.m_ad!.GameObject, false));
        screen.Roll();
        Assert.Equal(StoredTime.ToText(f.Now), Prefs.GetString(RouletteReward.TimeKey));
        Assert.False(GameUtil.IsActive(screen.m_roll.GameObject, false));
        Assert.True(GameUtil.IsActive(screen.m_ad.GameObject, false));
        // 298.5 seconds are left and the text reads 04:59, so a part second still counts as a
        // whole one; cutting it off would give 04:58.
        f.Now = f.Now.AddSeconds(1.5);
        f.App.Frames(1);
        Assert.Equal("04:59", button.m_text.Text);
        Assert.False(button.IsPulsing);
        Assert.Equal(Vector3.One, face.LocalScale);
    }

    /// <summary>
    /// The second stamp is five minutes ahead of the fixture's noon. Taken as it stands it would
    /// mean a wait of ten minutes; it is held to the full five instead. Two frames pass with one
    /// log line, so the complaint is not repeated on each frame.
    /// </summary>
    [Theory]
    [InlineData("garbage", "SPIN!")]
    [InlineData("2025-06-15 12:05:00.000", "05:00")]
    public void An_unreadable_time_makes_a_spin_ready_and_one_ahead_of_the_clock_waits_five_minutes(string stored, string shown)
    {
        using var f = new RewardFixture();
        Prefs.SetString(RouletteReward.TimeKey, stored);
        var button = AddButton();
        f.App.Frames(2);
        Assert.Equal(shown, button.m_text!.Text);
        Assert.True(f.App.LogLines.Count(l => l.Contains(RouletteReward.TimeKey, StringComparison.Ordinal)) == 1);
    }

    [Fact]
    public void The_section_under_the_pin_pays_once_and_the_next_spin_needs_the_extra_spin_button()
    {
        using var f = new RewardFixture();
        f.StampAgo(RouletteReward.TimeKey, 400);
        var screen = Open(f);
        SpinTo(f, screen, 2);
        Assert.True(screen.completed);
        Assert.False(screen.Enabled);
        Assert.Equal("+" + RouletteLayout.Prizes[2], screen.m_result!.Text);

        // The spin is completed, so Roll is refused here and the prize is paid once.
        screen.Roll();
        Assert.False(screen.Enabled);
        f.LetCoinsLand();
        Assert.Equal(RouletteLayout.Prizes[2], RewardFixture.Gold);

        // An extra spin leaves the free-spin time alone.
        var stamp = Prefs.GetString(RouletteReward.TimeKey);
        // With the clock moved on, a stamp rewritten by the extra spin would differ from the one
        // kept above.
        f.Now = f.Now.AddSeconds(10);
        Assert.True(((ButtonRouletteRewardAd)screen.m_ad!).OnPress());
        Assert.True(screen.Enabled);
        // The button has already started this spin, so SpinTo, which calls Roll, can't be used.
        // Eight sections of 45 degrees put section 6 under the pin at 270, and 2.2 seconds outlast
        // the spin of about two.
        screen.vRotation = Vector3.Zero;
        screen.roulette!.LocalEulerAngles = new Vector3(0, 0, 6 * 45);
        f.Seconds(2.2f);
        f.LetCoinsLand();
        Assert.Equal(RouletteLayout.Prizes[2] + RouletteLayout.Prizes[6], RewardFixture.Gold);
        Assert.Equal(stamp, Prefs.GetString(RouletteReward.TimeKey));
    }

    /// <summary>
    /// At 100 seconds the free spin is still 200 away and the extra-spin button shows; at 400 it is
    /// hidden until Roll. Its caption is set in both cases, and changes as soon as the wheel
    /// starts, not when it stops.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(400)]
    public void The_extra_spin_button_asks_for_an_extra_spin_before_any_spin_and_for_another_after_one(double freeSpinAgo)
    {
        using var f = new RewardFixture();
        f.StampAgo(RouletteReward.TimeKey, freeSpinAgo);
        var screen = Open(f);
        Assert.Equal(RouletteReward.ExtraSpinText, screen.m_adCaption!.Text);
        Assert.Equal(freeSpinAgo < RouletteReward.needsTime, GameUtil.IsActive(screen.m_ad!.GameObject, false));

        Assert.False(Greyed(screen.m_ad));
        screen.Roll();
        Assert.True(screen.Enabled);
        Assert.True(GameUtil.IsActive(screen.m_ad.GameObject, false));
        Assert.Equal(RouletteReward.SpinAgainText, screen.m_adCaption.Text);
        Assert.True(Greyed(screen.m_ad), "the extra-spin button looks pressable while the wheel turns");

        f.Seconds(2.2f);
        Assert.False(screen.Enabled);
        Assert.Equal(RouletteReward.SpinAgainText, screen.m_adCaption.Text);
        Assert.False(Greyed(screen.m_ad));
    }

    /// <summary>
    /// One graphic with the gray material anywhere under the button is enough; a graphic without a
    /// material does not match.
    /// </summary>
    private static bool Greyed(ButtonBehaviour button) =>
        button.GameObject.GetComponentsInChildren<Graphic>().Exists(g => g.Material is { Name: ButtonBehaviour.GrayMaterialName });

    [Fact]
    public void Only_the_last_winner_is_highlighted_and_the_highlight_goes_out_when_the_next_spin_starts()
    {
        using var f = new RewardFixture();
        var screen = Open(f);
        var sections = screen.roulette!.GameObject.GetComponentsInChildren<RouletteRewardSection>();
        SpinTo(f, screen, 1);
        Assert.Equal(new[] { sections[1] }, Lit(sections));
        Assert.Equal(sections.Where(s => s != sections[1]), sections.Where(s => s.m_shade!.ActiveSelf));

        // Clearing completed by hand lets Roll start a second spin without going through the
        // extra-spin button.
        screen.completed = false;
        screen.Roll();
        Assert.Empty(Lit(sections));
        Assert.DoesNotContain(sections, s => s.m_shade!.ActiveSelf);
        screen.vRotation = Vector3.Zero;
        screen.roulette.LocalEulerAngles = new Vector3(0, 0, 6 * 45);
        f.Seconds(2.2f);
        Assert.Equal(new[] { sections[6] }, Lit(sections));
    }

    private static RouletteRewardSection[] Lit(IEnumerable<RouletteRewardSection> sections) =>
        sections.Where(s => s.m_highlight!.ActiveSelf).ToArray();

    [Fact]
    public void The_challenge_section_loads_the_challenge_a_second_later_and_closes_the_roulette_after_another_half()
    {
        using var f = new RewardFixture();
        var screen = Open(f);
        // The prize of 0 marks the challenge section, so its place is looked up and the test
        // survives a new order of prizes.
        SpinTo(f, screen, Array.IndexOf(RouletteLayout.Prizes, 0));
        Assert.Equal("CHALLENGE!", screen.m_result!.Text);
        Assert.False(screen.m_ad!.Enabled);
        // Neither the button nor Roll may start a spin while the challenge is on its way, even
        // with completed cleared.
        screen.m_ad.OnClick();
        screen.completed = false;
        screen.Roll();
        Assert.False(screen.IsSpinning);
        f.Seconds(1.05f);
        Assert.True(LeavingFade.IsLeaving(screen.GameObject));
        // At 1.45 seconds the screen is hidden but still counts as open; it is gone at 1.55, after
        // the closing time of 1.5.
        f.Seconds(0.4f);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(RouletteReward.Is());
        f.Seconds(0.1f);
        Assert.False(RouletteReward.Is());
        Assert.True(f.App.Logged("no scene at build index 5"));
        Assert.Equal(0, RewardFixture.Gold);
    }

    [Fact]
    public void A_pin_over_no_section_ends_the_spin_without_a_reward()
    {
        using var f = new RewardFixture();
        var screen = Open(f);
        // Moved 2,000 units aside, the pin is over no section, whatever angle SpinTo sets.
        screen.m_pin!.LocalPosition += new Vector3(2000, 0, 0);
        SpinTo(f, screen, 0);
        Assert.True(screen.completed);
        Assert.Equal("", screen.m_result!.Text);
        f.LetCoinsLand();
        Assert.Equal(0, RewardFixture.Gold);
    }

    [Fact]
    public void No_spin_starts_while_input_is_off_or_one_is_running()
    {
        using var f = new RewardFixture();
        var screen = Open(f);
        InputGate.isEnabled = false;
        screen.Roll();
        Assert.False(screen.Enabled);
        InputGate.isEnabled = true;
        screen.Roll();
        f.Seconds(0.5f);
        // Read in the same frame as the second Roll, so a restarted spin would show up as changed
        // progress.
        var progress = screen.progress;
        screen.Roll();
        Assert.Equal(progress, screen.progress);
    }

    private static RouletteReward Open(RewardFixture f)
    {
        var screen = RouletteReward.ON()!;
        f.App.Frames(1);
        return screen;
    }

    /// <summary>Spins with the wheel held still so that section i (clockwise from the top) sits under the pin, then lets the spin end.</summary>
    private static void SpinTo(RewardFixture f, RouletteReward screen, int section)
    {
        screen.Roll();
        Assert.True(screen.Enabled);
        // The speed is cleared after Roll has started the spin, so that the angle set next holds
        // to the end. With eight prizes, section 2 means 90 degrees.
        screen.vRotation = Vector3.Zero;
        screen.roulette!.LocalEulerAngles = new Vector3(0, 0, section * 360f / RouletteLayout.Prizes.Length);
        var start = f.Screens.Time;
        // The limit of 300 frames keeps a spin that does not end from hanging the run.
        for (var i = 0; i < 300 && screen.Enabled; i++)
        {
            f.App.Frames(1);
        }
        Assert.InRange(f.Screens.Time - start, 1.98f, 2.05f);
    }

    private static ButtonRoulette AddButton()
    {
        var go = new GameObject("Roulette", ui: true);
        var text = new GameObject("Text", ui: true);
        text.Transform.SetParent(go.Transform, keepWorldPose: false);
        text.AddComponent<Label>();
        // The label and the pulse are in place before ButtonRoulette is added, because nothing
        // here hands them over: the component has to find both on its object.
        UiMotions.Pulse(go);
        return go.AddComponent<ButtonRoulette>();
    }
}
