/*
 * Checks the wallet's draw order and the free space around it. Each test puts a wallet on the
 * fixture's canvas, lets frames run, then reads the order of the canvas's children and the boxes
 * of what is drawn. The last child counts as the front one, so the checks look at the end of the
 * child list. While a scene change runs, its overlay holds that last place and the wallet the one
 * just before it.
 */
using Sniper.Engine;
using Sniper.Tests.Screens;

namespace Sniper.Tests.Rewards;

/// <summary>The wallet in its one place in the upper right corner, in front of the screens, which keep that place clear.</summary>
public sealed class WalletPlacementTests
{
    [Theory]
    [InlineData(ViewClear.ResourceName)]
    [InlineData(ViewFailed.ResourceName)]
    [InlineData(ViewConfig.ResourceName)]
    [InlineData(OfflineReward.ResourceName)]
    [InlineData(WeeklyReward.ResourceName)]
    [InlineData(RouletteReward.ResourceName)]
    public void A_screen_opened_over_the_wallet_leaves_it_in_front_and_keeps_its_title_and_buttons_clear_of_it(string screen)
    {
        using var f = new RewardFixture(stageNumber: 3);
        var wallet = ScreenHud.AddWallet(f.Screens.CanvasObject);
        f.App.Frames(1);
        // Measured before the screen opens, so the later comparison shows that opening it does not
        // move the wallet.
        var place = ScreenBoxes.Of(wallet.GameObject);
        var root = UiSpawner.Spawn(screen)!.GameObject;
        f.App.Frames(2);

        var canvas = f.Screens.CanvasObject.Transform;
        Assert.Same(wallet.GameObject.Transform, canvas.GetChild(canvas.ChildCount - 1));
        Assert.Equal(place, ScreenBoxes.Of(wallet.GameObject));
        foreach (var graphic in root.GetComponentsInChildren<Graphic>())
        {
            // The screen's own veil covers the whole picture on purpose; everything on it stays clear of the wallet.
            if (graphic.GameObject == root || !graphic.GameObject.ActiveInHierarchy)
            {
                continue;
            }
            // A label counts by its text, not its rectangle, so a wide label passes as long as its
            // words stop short of the wallet.
            var box = graphic is Label label ? ScreenBoxes.Text(label) : ScreenBoxes.Of(graphic.GameObject);
            Assert.False(ScreenBoxes.Overlap(box, place), $"{screen}: {graphic.GameObject.Name} reaches the wallet");
        }
    }

    [Fact]
    public void The_picture_that_hides_a_scene_change_stays_over_the_wallet_until_it_is_gone()
    {
        using var s = new ScreenFixture(TransitionTemplates.Register);
        var wallet = ScreenHud.AddWallet(s.CanvasObject).GameObject.Transform;
        var canvas = s.CanvasObject.Transform;
        s.App.Frames(1);
        SceneTransition.BeginTransition(null, null, null);
        var overlay = SceneTransition.CurrentChanger()!.GameObject.Transform;
        s.App.Frames(2);
        Assert.Same(overlay, canvas.GetChild(canvas.ChildCount - 1));
        Assert.Same(wallet, canvas.GetChild(canvas.ChildCount - 2));

        UiSpawner.Spawn(ViewFailed.ResourceName);
        s.App.Frames(2);
        // Compared with the overlay instead of the child count: with the overlay at index 5 the
        // wallet must be at 4, so the newly spawned screen cannot have slipped in between them.
        Assert.Equal(overlay.SiblingIndex - 1, wallet.SiblingIndex);

        SceneTransition.EndTransition();
        s.Seconds(2);
        Assert.False(overlay.IsAlive());
        Assert.Same(wallet, canvas.GetChild(canvas.ChildCount - 1));
    }

    [Fact]
    public void The_wallet_shows_with_the_menu_hides_for_play_and_shows_again_on_the_finish_card_before_the_claim()
    {
        using var s = new ScreenFixture();
        var wallet = ScreenHud.AddWallet(s.CanvasObject);
        // Switched off first, so the wallet can be up below only if something turned it on again.
        Wallet.OFF();
        var stage = s.AddStage(300);
        s.App.Frames(2);
        Assert.True(wallet.GameObject.ActiveInHierarchy, "the menu of a stage reached without a payout has no wallet");

        stage.OnStart();
        s.Seconds(0.25f);
        Assert.False(wallet.GameObject.ActiveInHierarchy);
        ViewClear.ON(0);
        s.App.Frames(2);
        Assert.True(wallet.GameObject.ActiveInHierarchy, "the finish card has no wallet before the claim");
        Assert.Equal(0, ScreenFixture.Gold);
    }
}
