/*
 * Checks how painted area becomes progress on the bar and a cleared stage. The nested Painted
 * class builds a 10 by 10 surface, a change counter, a stage and a bar with a label. PaintShare
 * changes pixels and recounts them, but the bar and the stage react only when PaintRatioUpdate
 * pushes the new ratio.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class GenericStageTests
{
    private sealed class Painted
    {
        public Painted(float clearRating)
        {
            var stageObject = new GameObject("Stage");
            var surface = new GameObject("Floor");
            surface.Transform.SetParent(stageObject.Transform, keepWorldPose: false);
            // Kept inactive until the start texture is assigned, so the component does not come
            // alive without it.
            surface.SetActive(false);
            Surface = surface.AddComponent<PaintableTexture>();
            Surface.m_startTexture = new Texture(10, 10, new Color(0.4f, 0.3f, 0.2f));
            surface.SetActive(true);
            Counter = stageObject.AddComponent<TextureChangeCounter>();
            Counter.fUpdateInterval = 0;
            Stage = stageObject.AddComponent<GenericStageBehaviour>();
            Stage.fClearRating = clearRating;
            var bar = new GameObject("Bar", ui: true);
            var fill = bar.AddComponent<Image>();
            fill.Type = ImageType.Filled;
            Fill = fill;
            Label = new GameObject("Percent", ui: true).AddComponent<Label>();
            Label.Transform.SetParent(bar.Transform, keepWorldPose: false);
            bar.AddComponent<CleanRatioBehaviour>();
        }

        public PaintableTexture Surface { get; }

        public TextureChangeCounter Counter { get; }

        public GenericStageBehaviour Stage { get; }

        public Image Fill { get; }

        public Label Label { get; }

        /// <summary>Paints the given share of the surface's rows from the bottom.</summary>
        public void PaintShare(float share)
        {
            // With 10 rows a share of 0.6 paints 6 rows, or 60 of the 100 pixels. White differs
            // from the start colour, so those pixels count as changed.
            var tex = Surface.Texture;
            var rows = (int)MathF.Round(tex.Height * share);
            for (var y = 0; y < rows; y++)
            {
                for (var x = 0; x < tex.Width; x++)
                {
                    tex.SetPixel(x, y, Color.White);
                }
            }
            // Counts right away, so the ratio is current without running a frame.
            Counter.Count();
        }
    }

    /// <summary>
    /// The bar shows share divided by rating: 0.5 / 0.8 = 0.625 gives "62%". At 0.6 / 0.5 the text
    /// goes on to "120%" while the fill stops at 1. A rating of 0 shows 0% and does not clear, even
    /// with the whole surface painted.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, "50%", 0.5f, false)]
    [InlineData(0.8f, 0.8f, "100%", 1f, true)]
    [InlineData(0.8f, 0.5f, "62%", 0.625f, false)]
    [InlineData(0.5f, 0.6f, "120%", 1f, true)]
    [InlineData(0f, 1f, "0%", 0f, false)]
    public void The_bar_shows_the_share_of_the_goal_and_the_stage_clears_at_the_goal(float rating, float share, string text, float fill, bool clears)
    {
        using var test = new GameTestApp();
        test.CreateRoot();
        var p = new Painted(rating);
        test.Frames(1);
        p.Stage.OnStart();
        p.PaintShare(share);
        p.Stage.PaintRatioUpdate();
        Assert.Equal(text, p.Label.Text);
        Assert.Equal(clears, p.Stage.IsEnded);
        Assert.Equal(fill, p.Fill.FillAmount, 3);
    }

    [Fact]
    public void Before_the_first_push_the_bar_keeps_what_the_scene_gave_it_however_the_counter_moves()
    {
        using var test = new GameTestApp();
        test.CreateRoot();
        var p = new Painted(1);
        p.Label.Text = "0%";
        p.Fill.FillAmount = 0.25f;
        test.Frames(1);
        p.Stage.OnStart();
        p.PaintShare(0.5f);
        // These frames give the bar time to pick up the new count unasked, which it must not do.
        test.Frames(5);
        Assert.Equal(("0%", 0.25f), (p.Label.Text, p.Fill.FillAmount));
        p.Stage.PaintRatioUpdate();
        Assert.Equal(("50%", 0.5f), (p.Label.Text, p.Fill.FillAmount));
    }

    [Fact]
    public void A_stage_without_a_change_counter_is_a_plain_stage_and_starting_twice_changes_nothing()
    {
        using var test = new GameTestApp();
        test.CreateRoot();
        var stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
        Assert.Same(stage, GenericStageBehaviour.Generic());
        test.Frames(1);
        // With no counter the ratio reads 0, and pushing it must neither throw nor end the stage.
        Assert.Equal(0, stage.GetPaintRatio());
        stage.PaintRatioUpdate();
        stage.OnStart();
        stage.OnStart();
        Assert.True(stage.IsPlay());
        Assert.False(stage.IsEnded);
    }
}
