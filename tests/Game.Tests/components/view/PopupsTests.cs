using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class PopupsTests
{
    /// <summary>A popup that goes up with the role the test gives it and counts the back presses that reach it.</summary>
    private sealed class Probe : ViewBehaviour
    {
        public int BackPresses { get; private set; }

        public void Up(bool takesKeyItself = false, bool beforePlay = false) =>
            Popups.Open(this, takesKeyItself ? null : () => BackPresses++, beforePlay);
    }

    private static Probe Make(CanvasBehaviour canvas, string name) => UiScene.MakeView<Probe>(canvas, name);

    [Fact]
    public void The_back_key_reaches_only_the_open_popup_drawn_on_top_and_none_past_one_that_takes_the_key_itself()
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        var low = Make(canvas, "Low");
        var high = Make(canvas, "High");
        var hidden = Make(canvas, "Hidden");
        // Joining order is not drawing order: the one made last but put up first is still drawn over the rest.
        hidden.Up();
        high.Up();
        low.Up();
        low.Up();
        hidden.GameObject.SetActive(false);
        Assert.True(Popups.CloseTopmost());
        Assert.Equal((0, 1, 0), (low.BackPresses, high.BackPresses, hidden.BackPresses));
        Assert.False(Popups.KeyTakenByPopup());

        var settings = Make(canvas, "Settings");
        settings.Up(takesKeyItself: true);
        Assert.True(Popups.KeyTakenByPopup());
        EngineObject.Destroy(settings.GameObject);
        s.Frames(1);
        Assert.False(Popups.KeyTakenByPopup());
        // The frame a popup closes on the key itself, the press goes no further either.
        Popups.ClosedByKey();
        Assert.True(Popups.KeyTakenByPopup());
        s.Frames(1);
        Assert.False(Popups.KeyTakenByPopup());
    }

    [Fact]
    public void An_offer_before_play_counts_while_it_lives_hidden_too_and_a_destroyed_popup_drops_out()
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        var offer = Make(canvas, "Offer");
        var plain = Make(canvas, "Plain");
        plain.Up();
        Assert.False(Popups.AnyBeforePlay());
        offer.Up(beforePlay: true);
        offer.GameObject.SetActive(false);
        plain.GameObject.SetActive(false);
        Assert.True(Popups.AnyBeforePlay());
        Assert.False(Popups.AnyOpen());
        plain.GameObject.SetActive(true);
        Assert.True(Popups.AnyOpen());
        EngineObject.Destroy(offer.GameObject);
        EngineObject.Destroy(plain.GameObject);
        s.Frames(1);
        Assert.False(Popups.AnyBeforePlay());
        Assert.False(Popups.AnyOpen());
        Assert.False(Popups.CloseTopmost());
    }
}
