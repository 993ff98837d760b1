/*
 * Checks that the shoot button swaps between its shoot and explore images and never shows both.
 * The test builds a button with the two images, applies one named step, and compares the enabled
 * flags. It then checks that OFF and ON switch the whole button object.
 */
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class ButtonPromptTests
{
    [Theory]
    [InlineData("explore", true, false)]
    [InlineData("shoot", false, true)]
    [InlineData("reset", false, true)]
    [InlineData("explore-off", false, true)]
    public void The_button_shows_at_most_one_prompt(string step, bool explore, bool shoot)
    {
        using var test = new GameTestApp();
        var go = new GameObject("ButtonShoot", ui: true);
        var shootImage = new GameObject("Shoot", ui: true).AddComponent<Image>();
        var exploreImage = new GameObject("Explore", ui: true).AddComponent<Image>();
        // Starts with the shoot prompt alone, the state the other steps must return to.
        exploreImage.Enabled = false;
        var button = go.AddComponent<ButtonShoot>();
        button.m_shoot_image = shootImage;
        button.m_explore_image = exploreImage;
        Assert.Same(button, ButtonShoot.Get());
        switch (step)
        {
            case "explore":
                button.ExploreButton(true);
                break;
            case "shoot":
                // Explore is shown first, so the return to the shoot image is a real change and
                // not just the starting state.
                button.ExploreButton(true);
                button.ShootButton(true);
                break;
            case "reset":
                button.ExploreButton(true);
                button.funcButtonReset(null, null);
                break;
            default:
                // Switching explore off when it is already off must leave the shoot prompt
                // visible.
                button.ExploreButton(false);
                break;
        }
        Assert.Equal(explore, exploreImage.Enabled);
        Assert.Equal(shoot, shootImage.Enabled);
        button.OFF();
        Assert.False(go.ActiveSelf);
        button.ON();
        Assert.True(go.ActiveSelf);
    }
}
