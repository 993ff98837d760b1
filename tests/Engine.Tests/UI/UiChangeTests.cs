/*
 * Guards against stale layout and stale hit results after the UI tree changes. The first test
 * rests the pointer on one spot, makes one change and checks which hover calls follow; the second
 * reads a nested size, changes something above it and reads it again. Both take a first reading
 * before the change, since without it there would be no earlier answer to go stale.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.UI;

/// <summary>Kept layout and kept ray-cast answers follow every change made to the tree, with the pointer at rest.</summary>
public sealed class UiChangeTests
{
    private static readonly Vector2 Point = new(100, 100);

    private sealed class HoverRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler
    {
        public List<string> Events { get; set; } = new();

        public void OnPointerEnter(PointerEventData eventData) => Events.Add($"{Name}:enter");

        public void OnPointerExit(PointerEventData eventData) => Events.Add($"{Name}:exit");

        public void OnPointerClick(PointerEventData eventData) => Events.Add($"{Name}:click");
    }

    /// <summary>
    /// A is hit first at the start. Apart from "nothing", the changes take it away from the point
    /// or put something in front of it, by way of position, size, order, visibility or window size.
    /// </summary>
    [Theory]
    [InlineData("move")]
    [InlineData("hide")]
    [InlineData("no target")]
    [InlineData("disable")]
    [InlineData("shrink holder")]
    [InlineData("to front")]
    [InlineData("cover")]
    [InlineData("nothing")]
    [InlineData("resize picture")]
    public void Under_a_pointer_at_rest_hover_follows_what_changed_in_the_tree(string change)
    {
        using var app = new TestApp();
        var driver = new PointerDriver(app);
        var canvas = UiFixture.MakeCanvas();
        var hovers = new List<string>();
        Image Hoverable(Image image)
        {
            image.GameObject.AddComponent<HoverRecorder>().Events = hovers;
            return image;
        }
        // A fills a holder over the point, placed from the canvas's centre; B lies under A at the point, drawn first.
        var b = Hoverable(UiFixture.MakeImage(canvas.Transform, "B", Point, new Vector2(60, 60)));
        var centre = new Vector2(0.5f, 0.5f);
        // The offset puts the holder's centre at (140, 140), so it covers 80 to 200 and the point
        // is inside.
        var holder = UiFixture.MakeRect(canvas.Transform, "Holder", centre, centre, new Vector2(140 - 270, 140 - 480), new Vector2(120, 120));
        var a = Hoverable(UiFixture.MakeRect(holder, "A", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<Image>());
        driver.Frame(Point);
        // A second frame at rest must not repeat the enter.
        driver.Frame(Point);
        Assert.Equal(new[] { "A:enter" }, hovers);
        hovers.Clear();

        var expected = new[] { "A:exit", "B:enter" };
        switch (change)
        {
            case "move":
                // Moves the holder's centre to (670, 880), well off the point.
                holder.AnchoredPosition = new Vector2(400, 400);
                break;
            case "resize picture":
                // The window changes size under a pointer that stays put: the holder goes with the centre.
                app.App.Screen.SetSize(400, 700);
                break;
            case "hide":
                // A hidden object hears no exit.
                a.GameObject.SetActive(false);
                expected = new[] { "B:enter" };
                break;
            case "no target":
                a.RaycastTarget = false;
                break;
            case "disable":
                // Switches off the image alone; the recorder on the same object stays active and
                // hears the exit.
                a.Enabled = false;
                break;
            case "shrink holder":
                // A keeps its place at the holder's centre; only its size leaves the point outside.
                holder.SizeDelta = new Vector2(20, 20);
                break;
            case "to front":
                // B is now in front. A still lies under the pointer, but it loses the hover
                // because it is no longer the front-most hit.
                b.Transform.SetAsLastSibling();
                break;
            case "cover":
                Hoverable(UiFixture.MakeImage(canvas.Transform, "Cover", Point, new Vector2(50, 50)));
                expected = new[] { "A:exit", "Cover:enter" };
                break;
            default:
                expected = Array.Empty<string>();
                break;
        }
        // The position is the same as before, so a hit test repeated only when the pointer moves
        // would miss the change.
        driver.Frame(Point);
        driver.Frame(Point);
        Assert.Equal(expected, hovers);
        if (change == "resize picture")
        {
            // A click must reach the same element as the hover does after the resize.
            driver.Tap(Point);
            Assert.Equal("B:click", hovers[^1]);
        }
    }

    [Theory]
    [InlineData("resize root", 300, 500)]
    [InlineData("anchor middle", 150, 220)]
    [InlineData("reparent leaf", 80, 90)]
    [InlineData("offset middle", 290, 470)]
    public void A_kept_size_follows_a_change_anywhere_above_it(string change, float width, float height)
    {
        using var app = new TestApp();
        var canvas = UiFixture.MakeCanvas();
        var root = UiFixture.MakeRect(canvas.Transform, "Root", Vector2.Zero, Vector2.Zero, new Vector2(200, 300), new Vector2(200, 300));
        var middle = UiFixture.MakeRect(root, "Middle", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-20, -60));
        var leaf = UiFixture.MakeRect(middle, "Leaf", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var other = UiFixture.MakeRect(canvas.Transform, "Other", Vector2.Zero, Vector2.Zero, new Vector2(50, 50), new Vector2(80, 90));
        app.Frames(1);
        // Leaf fills Middle, which is Root less its insets: 200 - 20 = 180 and 300 - 60 = 240.
        // Reading it here lets the size be kept before the change.
        Assert.Equal(new Vector2(180, 240), leaf.Size);

        switch (change)
        {
            case "resize root":
                root.SizeDelta = new Vector2(320, 560);
                break;
            case "anchor middle":
                // Middle becomes 0.85 * 200 - 20 = 150 wide and about 280 - 60 = 220 high.
                middle.AnchorMax = new Vector2(0.85f, 0.93333334f);
                break;
            case "reparent leaf":
                // Without keeping the world pose, the leaf keeps its own anchors and insets and so
                // fills its new parent, 80 by 90.
                leaf.SetParent(other, keepWorldPose: false);
                break;
            case "offset middle":
                // The lower corner stays at (10, 30) and the upper one goes to (300, 500), which
                // gives 290 by 470.
                middle.OffsetMax = new Vector2(100, 200);
                break;
        }
        // No frame has run since the change, so the size must be right as soon as it is asked for.
        Assert.Equal(width, leaf.Size.X, 3);
        Assert.Equal(height, leaf.Size.Y, 3);
    }
}
