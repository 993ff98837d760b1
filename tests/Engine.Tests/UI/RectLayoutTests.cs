/*
 * Checks the arithmetic that turns anchors, pivot, anchored position, size and canvas scale into a
 * rectangle in picture pixels. Most tests build rectangles with UiFixture, then compare
 * GetScreenPlacement with numbers worked out by hand, using the tolerance in
 * UiDrawListTests.AssertRect. The origin is the lower left corner, with y going up, and the
 * default picture is 540 by 960. Placements are read directly after a change, without running a
 * frame, so they must be up to date on demand.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.UI;

public sealed class RectLayoutTests
{
    /// <summary>
    /// Size adds to the span between the anchors, and the pivot says which point of the rectangle
    /// sits at the anchored position. For "top bar" the width is 540 + 0, and the top edge is 960 -
    /// 10 = 950, so the bottom is 850. For "off-centre pivot" the left edge is 270 - 0.25 * 100 =
    /// 245. At scale 2 the size doubles to 200 by 100, which puts the left edge at 270 - 100 = 170.
    /// </summary>
    public static TheoryData<string, float, float[], float[]> Layouts => new()
    {
        // name, canvas scale, {anchorMin x,y, anchorMax x,y, pivot x,y, anchored x,y, size x,y}, expected picture rect {x,y,w,h}
        { "centre point", 1, new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 50 }, new float[] { 220, 455, 100, 50 } },
        { "lower left, pivot at corner", 1, new float[] { 0, 0, 0, 0, 0, 0, 10, 20, 100, 50 }, new float[] { 10, 20, 100, 50 } },
        { "upper right, pivot at corner", 1, new float[] { 1, 1, 1, 1, 1, 1, -10, -20, 100, 50 }, new float[] { 430, 890, 100, 50 } },
        { "stretch with insets", 1, new float[] { 0, 0, 1, 1, .5f, .5f, 0, 0, -20, -40 }, new float[] { 10, 20, 520, 920 } },
        { "top bar", 1, new float[] { 0, 1, 1, 1, .5f, 1, 0, -10, 0, 100 }, new float[] { 0, 850, 540, 100 } },
        { "off-centre pivot", 1, new float[] { .5f, .5f, .5f, .5f, .25f, .75f, 0, 0, 100, 40 }, new float[] { 245, 450, 100, 40 } },
        { "canvas scale 2", 2, new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 50 }, new float[] { 170, 430, 200, 100 } },
        { "stretch on scaled canvas", 0.5f, new float[] { 0, 0, 1, 1, .5f, .5f, 0, 0, -40, -40 }, new float[] { 10, 10, 520, 940 } },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Rectangles_land_where_anchors_pivot_position_and_size_put_them(string name, float scale, float[] v, float[] expected)
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas(scale: scale);
        // The pivot is at indexes 4 and 5 but goes last in MakeRect, after position and size.
        var rect = UiFixture.MakeRect(canvas.Transform, name, new(v[0], v[1]), new(v[2], v[3]), new(v[6], v[7]), new(v[8], v[9]), new Vector2(v[4], v[5]));

        UiDrawListTests.AssertRect(new Rect(expected[0], expected[1], expected[2], expected[3]), rect.GetScreenPlacement().Rect);
    }

    [Fact]
    public void Nested_rectangles_follow_their_parent_and_its_size()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var panel = UiFixture.MakeRect(canvas.Transform, "Panel", new(0, 0), new(0, 0), new(100, 200), new(200, 100), Vector2.Zero);
        var child = UiFixture.MakeRect(panel, "Child", new(1, 0), new(1, 1), new(-5, 0), new(20, -10), new Vector2(1, 0.5f));

        // The child clings to the panel's right edge: 100 + 200 - 5 = 295, less its width of 20,
        // gives 275. Its height is the panel's 100 less 10.
        UiDrawListTests.AssertRect(new Rect(275, 205, 20, 90), child.GetScreenPlacement().Rect);

        panel.SizeDelta = new Vector2(300, 200);
        UiDrawListTests.AssertRect(new Rect(375, 205, 20, 190), child.GetScreenPlacement().Rect);
    }

    /// <summary>
    /// The rectangle runs from 10 to 110 and from 20 to 70, and points exactly on an edge or corner
    /// count as inside.
    /// </summary>
    [Theory]
    [InlineData(110f, 40f, true)]
    [InlineData(50f, 70f, true)]
    [InlineData(110f, 70f, true)]
    [InlineData(10f, 20f, true)]
    [InlineData(110.01f, 40f, false)]
    [InlineData(50f, 70.01f, false)]
    [InlineData(9.99f, 40f, false)]
    [InlineData(50f, 19.99f, false)]
    public void A_rectangle_contains_all_four_edges_and_nothing_beyond(float x, float y, bool inside)
    {
        Assert.Equal(inside, new Rect(10, 20, 100, 50).Contains(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Offsets_set_the_corners_whatever_the_pivot(float pivotX, float pivotY)
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        // Position and size start at arbitrary values, which the two offsets must replace
        // completely.
        var rect = UiFixture.MakeRect(canvas.Transform, "Safe", Vector2.Zero, Vector2.One, new(33, -7), new(12, 40), new Vector2(pivotX, pivotY));

        rect.OffsetMin = new Vector2(10, 84);
        rect.OffsetMax = new Vector2(-20, -102);

        // Setting the upper corner must leave the lower one alone. The corners are (10, 84) and
        // (540 - 20, 960 - 102) = (520, 858), so the size is 510 by 774.
        Assert.Equal(new Vector2(10, 84), rect.OffsetMin);
        Assert.Equal(new Vector2(-20, -102), rect.OffsetMax);
        UiDrawListTests.AssertRect(new Rect(10, 84, 510, 774), rect.GetScreenPlacement().Rect);
    }

    /// <summary>
    /// The blend is geometric: with a width ratio of 0.5 and a height ratio of 1, a match of 0.5
    /// gives the square root of 0.5, about 0.7071, and not 0.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 1080, 1f, 0.5625f)]
    [InlineData(540, 1920, 0.5f, 0.70710677f)]
    [InlineData(2160, 1920, 0f, 2f)]
    public void Scaler_follows_the_reference_resolution_by_width_height_or_a_blend(int width, int height, float match, float expected)
    {
        using var app = new TestApp(width: width, height: height);
        var canvas = UiFixture.MakeCanvas();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor, 4);
        var size = canvas.Size;
        // The canvas measures itself in its own units, e.g. 540 / 0.5 = 1080.
        Assert.Equal(width / expected, size.X, 2);
        Assert.Equal(height / expected, size.Y, 2);
        var full = UiFixture.MakeRect(canvas.Transform, "Full", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        UiDrawListTests.AssertRect(new Rect(0, 0, width, height), full.GetScreenPlacement().Rect);
    }

    [Fact]
    public void Rotation_and_scale_turn_and_grow_the_rectangle_about_its_pivot()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var rect = UiFixture.MakeRect(canvas.Transform, "Pin", Vector2.Zero, Vector2.Zero, new(270, 480), new(20, 100), new Vector2(0.5f, 0));

        rect.LocalEulerAngles = new Vector3(0, 0, 90);
        rect.LocalScale = new Vector3(2, 2, 1);
        var place = rect.GetScreenPlacement();

        Assert.Equal(90, place.Rotation, 3);
        // Rect is the scaled rectangle before turning, standing on its pivot at (270, 480).
        // Contains applies the rotation: turned by 90 degrees, the pin covers 70 to 270 across and
        // 460 to 500 up.
        UiDrawListTests.AssertRect(new Rect(250, 480, 40, 200), place.Rect);
        Assert.True(place.Contains(new Vector2(100, 490)), "the turned pin reaches to the left of its pivot");
        Assert.False(place.Contains(new Vector2(270, 600)), "nothing is left above the pivot once turned");
    }

    [Fact]
    public void Positions_written_directly_are_kept_and_read_back_as_anchored_positions()
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas(scale: 2);
        var rect = UiFixture.MakeRect(canvas.Transform, "Coin", new(1, 1), new(1, 1), new(-50, -50), new(40, 40));

        // Position is in picture pixels and anchored position in canvas units: 540 - 50 * 2 = 440.
        // The way back divides by the scale: (100 - 540) / 2 = -220.
        Assert.Equal(new Vector3(440, 860, 0), rect.Position);
        rect.Position = new Vector3(100, 200, 0);

        Assert.Equal(new Vector2(-220, -380), rect.AnchoredPosition);
        UiDrawListTests.AssertRect(new Rect(60, 160, 80, 80), rect.GetScreenPlacement().Rect);
    }
}
