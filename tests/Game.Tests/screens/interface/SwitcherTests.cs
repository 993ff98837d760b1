/*
 * Checks the static switches of InterfaceEventListener, which act on whichever listener is
 * current, and the level labels that StageLevel keeps in a shared list. Most tests build a HUD
 * with ScreenHud.Build, call a switch and look at the objects held in the listener's fields.
 * Hiding the level label or the wallet is a fade, so those tests let game time pass before they
 * expect an inactive object.
 */
using Sniper.Engine;

namespace Sniper.Tests.Screens;

public sealed class SwitcherTests
{
    [Fact]
    public void Without_a_listener_every_switch_does_nothing()
    {
        // The fixture alone has no HUD, so every call below runs with no listener; a switch that
        // throws fails the test as surely as a getter that returns something.
        using var s = new ScreenFixture();
        s.App.Frames(1);
        InterfaceEventListener.Play(true);
        InterfaceEventListener.Main(false);
        InterfaceEventListener.Level(true);
        InterfaceEventListener.Level("LEVEL 9");
        InterfaceEventListener.Score(3);
        Assert.Null(InterfaceEventListener.GetPlayScreen());
        Assert.Null(InterfaceEventListener.Canvas());
        Assert.Null(InterfaceEventListener.Gold());
    }

    [Theory]
    [InlineData(0, "SCORE 0")]
    [InlineData(-5, "SCORE -5")]
    [InlineData(1000, "SCORE 1000")]
    [InlineData(1001, "SCORE 1001")]
    [InlineData(12345, "SCORE 12345")]
    public void Score_is_written_in_plain_digits(int score, string expected)
    {
        using var s = new ScreenFixture();
        var listener = ScreenHud.Build(s.CanvasObject);
        InterfaceEventListener.Score(score);
        Assert.Equal(expected, listener.m_score!.Text);
    }

    [Fact]
    public void Switches_show_and_hide_their_objects_and_a_text_shows_the_level_first()
    {
        using var s = new ScreenFixture();
        var listener = ScreenHud.Build(s.CanvasObject);
        InterfaceEventListener.Play(true);
        InterfaceEventListener.Main(false);
        InterfaceEventListener.Level(false);
        s.Seconds(0.25f);
        Assert.True(listener.m_play_screen!.ActiveSelf);
        Assert.False(listener.m_main_screen!.ActiveSelf);
        Assert.False(listener.m_level!.GameObject.ActiveSelf);
        // The text overload also activates the label, which the call with false has just hidden;
        // no separate call with true is needed.
        InterfaceEventListener.Level("BONUS");
        Assert.True(listener.m_level.GameObject.ActiveSelf);
        Assert.Equal("BONUS", listener.m_level.m_text!.Text);
        Assert.Same(listener.m_play_screen, InterfaceEventListener.GetPlayScreen());
    }

    [Fact]
    public void Destroying_an_older_listener_keeps_the_newer_one()
    {
        using var s = new ScreenFixture();
        var older = ScreenHud.Build(s.CanvasObject);
        var newer = ScreenHud.Build(s.CanvasObject);
        Assert.Same(newer, InterfaceEventListener.Get());
        // By now the shared reference points to the newer listener, so the older one may not clear
        // it as it goes. The frame lets the destruction take effect before the check.
        EngineObject.Destroy(older.GameObject);
        s.App.Frames(1);
        Assert.Same(newer, InterfaceEventListener.Get());
        InterfaceEventListener.Play(true);
        Assert.True(newer.m_play_screen!.ActiveSelf);
    }

    [Fact]
    public void Stage_start_refreshes_every_level_label_and_starting_play_hides_it_with_the_wallet()
    {
        using var s = new ScreenFixture();
        var listener = ScreenHud.Build(s.CanvasObject);
        var second = ScreenKitLabel(s.CanvasObject);
        // The two labels start with different wrong texts, so both matching the caption shows that
        // stage start writes to each listed label and not just to the listener's own.
        listener.m_level!.Set("");
        second.Set("stale");
        var stage = s.AddStage();
        s.App.Frames(1);
        Assert.Equal(StageLevel.Caption(), listener.m_level.m_text!.Text);
        Assert.Equal(StageLevel.Caption(), second.m_text!.Text);
        Assert.StartsWith("LEVEL ", StageLevel.Caption());
        Assert.True(listener.m_level.GameObject.ActiveSelf);
        stage.OnStart();
        // Level label and wallet fade out, and take no pointer meanwhile, so a tap reaches the stage at once.
        foreach (var leaving in new[] { listener.m_level.GameObject, Wallet.Get()!.GameObject })
        {
            Assert.True(leaving.ActiveSelf);
            Assert.False(leaving.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        }
        s.Seconds(0.1f);
        // Strictly between 0 and 1 means the fade is under way at 0.1 s; the next wait brings the
        // total to 0.25 s, when it must be over.
        Assert.InRange(listener.m_level.GetComponent<CanvasGroup>()!.Alpha, 0.01f, 0.99f);
        s.Seconds(0.15f);
        Assert.False(listener.m_level.GameObject.ActiveSelf);
        Assert.True(listener.m_play_screen!.ActiveSelf);
        Assert.False(Wallet.Get()!.GameObject.ActiveSelf);
        // The hidden wallet must still be found, or nothing could show it again later.
        Assert.NotNull(Wallet.Get());
    }

    [Fact]
    public void Showing_the_level_label_while_it_fades_out_keeps_it_up_at_full_strength()
    {
        using var s = new ScreenFixture();
        var level = ScreenHud.Build(s.CanvasObject).m_level!.GameObject;
        InterfaceEventListener.Level(false);
        s.Seconds(0.1f);
        InterfaceEventListener.Level(true);
        // With the 0.1 s before it this makes 0.4 s, longer than a whole fade, so a fade left
        // running would have hidden the label by now.
        s.Seconds(0.3f);
        Assert.True(level.ActiveSelf);
        Assert.Equal(1f, level.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(level.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }

    [Fact]
    public void A_destroyed_label_leaves_the_list()
    {
        using var s = new ScreenFixture();
        var label = ScreenKitLabel(s.CanvasObject);
        Assert.Contains(label, StageLevel.Levels);
        EngineObject.Destroy(label.GameObject);
        s.App.Frames(1);
        Assert.DoesNotContain(label, StageLevel.Levels);
    }

    /// <summary>
    /// Adds the Label before the StageLevel and leaves m_text unset; the tests read m_text
    /// afterwards, so the component has to find the label on its own object.
    /// </summary>
    private static StageLevel ScreenKitLabel(GameObject canvas)
    {
        var go = new GameObject("Level", ui: true);
        go.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        go.AddComponent<Label>();
        return go.AddComponent<StageLevel>();
    }
}
