/*
 * Checks how the submit button of the rating box looks while no star is chosen, and that clicking
 * a star restores it. The test builds the layout from a template, records the button's colours,
 * shows the screen and then clicks a star.
 */
using Sniper.Engine;
using Sniper.Tests.Screens;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class RateAppLayoutTests
{
    [Fact]
    public void A_disabled_submit_is_grey_with_a_caption_that_reads_and_a_star_gives_it_back_its_colours()
    {
        using var test = new StudioTest();
        // Assigned inside the template callback, so it can be used only once StudioTest.Build has
        // run that callback.
        RateAppScreen screen = null!;
        // Built as a template, as the scene builds it: the box wires its stars once the whole layout is there.
        StudioTest.Build("CommonUI", () =>
        {
            var root = new GameObject("CommonUI", ui: true);
            root.AddComponent<Canvas>();
            screen = RateAppLayout.Build(root, "support@studio.test");
            return root;
        });
        var box = screen.rateAppBox!;
        var face = box.submitFace!;
        // Recorded before Show, which leaves the button disabled and grey; taken later, there
        // would be nothing to compare the restored colours with.
        var enabled = (Face: face.Color, Text: box.submitText!.Color);
        screen.Show(null);

        Assert.False(box.submitButton!.Interactable);
        Assert.True(Legibility.Saturation(face.Color) < 0.15, $"a disabled submit {face.Color} should look switched off");
        var contrast = Legibility.Contrast(box.submitText.Color, face.Color);
        Assert.True(box.submitText.Alpha >= 1 && contrast >= 4.5, $"the disabled SUBMIT has a contrast of {contrast:0.0}");

        box.rateStarButtons[3].Click();
        Assert.True(box.submitButton.Interactable);
        Assert.Equal(enabled, (face.Color, box.submitText.Color));
    }
}
