/*
 * Tests how the painted share of a surface is counted and how a bar shows such a ratio. The
 * counter tests build a surface and its counter with the Surface helper, paint through PaintAt,
 * then read the share either from Ratio after enough frames or from Count at once. The bar tests
 * hand numbers straight to RatioUpdate and use no surface. Each test makes its GameTestApp before
 * it makes any object.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class PaintingTests
{
    private static readonly Color Clean = new(0.9f, 0.9f, 0.9f);

    /// <summary>
    /// The start texture serves as the reference, so a fresh surface counts as 0 and only texels
    /// that differ from it add to the share.
    /// </summary>
    private static (PaintableTexture Surface, TextureChangeCounter Counter) Surface(float interval = 0)
    {
        var go = new GameObject("Surface");
        var surface = go.AddComponent<PaintableTexture>();
        surface.SurfaceSize = new Vector2(10, 10);
        var counter = go.AddComponent<TextureChangeCounter>();
        counter.fUpdateInterval = interval;
        counter.Watch(surface);
        counter.SetReference(surface.StartTexture);
        return (surface, counter);
    }

    [Fact]
    public void The_counter_reports_the_share_of_painted_pixels_on_its_schedule()
    {
        using var test = new GameTestApp(dt: 0.05);
        var (surface, counter) = Surface(interval: 0.2f);
        Assert.Equal(0, counter.Ratio);
        var changed = surface.PaintAt(new Vector3(-2.5f, 0, 0), 2f, Clean);
        var total = surface.Texture.Width * surface.Texture.Height;
        Assert.InRange(changed, 1, total / 2);
        // PaintAt returns how many texels changed, not how many it covered, so the same stroke in
        // the same colour gives 0 the second time.
        Assert.Equal(0, surface.PaintAt(new Vector3(-2.5f, 0, 0), 2f, Clean));
        test.Frames(1);
        Assert.Equal(0, counter.Ratio);
        // One frame of 0.05 s is short of the 0.2 s interval, so Ratio was still 0 above; five
        // frames make 0.25 s, past it.
        test.Frames(4);
        Assert.Equal((float)changed / total, counter.Ratio, 5);
        surface.PaintAt(Vector3.Zero, 100, Clean);
        Assert.Equal(1, counter.Count());
    }

    [Fact]
    public void A_stroke_within_the_tolerance_counts_as_unchanged_and_the_start_texture_stays_clean()
    {
        using var test = new GameTestApp();
        var (surface, counter) = Surface();
        var start = surface.StartTexture.GetPixel(0, 0);
        surface.PaintAt(Vector3.Zero, 100, start with { R = start.R + 0.05f });
        Assert.Equal(0, counter.Count());
        Assert.Equal(start, surface.StartTexture.GetPixel(0, 0));
        // Shows that the paint did land, so the zero count comes from the tolerance and not from a
        // stroke that missed.
        Assert.NotEqual(start, surface.Texture.GetPixel(0, 0));
    }

    /// <summary>
    /// Text and fill part ways above 1: a ratio of 1.2 reads 120% while the fill stops at 1. The
    /// text drops the fraction, so 0.999 reads 99%.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "45%", 0.456f)]
    [InlineData(0.999f, "99%", 0.999f)]
    [InlineData(1.2f, "120%", 1f)]
    [InlineData(0f, "0%", 0f)]
    public void The_bar_fills_to_the_ratio_at_most_full_and_reads_its_whole_percent_never_rounded_up(float ratio, string text, float fill)
    {
        using var test = new GameTestApp();
        var bar = new GameObject("Bar", ui: true);
        var image = bar.AddComponent<Image>();
        image.Type = ImageType.Filled;
        var labelObject = new GameObject("Label", ui: true);
        labelObject.Transform.SetParent(bar.Transform, keepWorldPose: false);
        var label = labelObject.AddComponent<Label>();
        var ratioBar = bar.AddComponent<CleanRatioBehaviour>();
        Assert.Same(ratioBar, CleanRatioBehaviour.Get());
        ratioBar.RatioUpdate(ratio);
        Assert.Equal(text, label.Text);
        Assert.Equal(fill, image.FillAmount, 5);
    }

    [Fact]
    public void A_bar_without_image_or_label_does_not_fail()
    {
        using var test = new GameTestApp();
        var bar = new GameObject("Bar", ui: true).AddComponent<CleanRatioBehaviour>();
        bar.RatioUpdate(0.5f);
        EngineObject.Destroy(bar.GameObject);
        test.Frames(1);
        Assert.Null(CleanRatioBehaviour.Get());
    }
}
