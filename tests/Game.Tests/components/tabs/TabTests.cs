/*
 * Checks how a TabController and its TabBehaviour children agree on the current tab, and which
 * callbacks a change of selection fires. MakeGroup builds a controller with tabs A and B that
 * append to one shared list, so the order of calls across tabs can be asserted. The default tab is
 * taken up only when frames run, so the tests step the scene before they press a tab. The last
 * test follows the selection on to the colours of a ListIndicator.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class TabTests
{
    private sealed class RecordingTab : TabBehaviour
    {
        /// <summary>
        /// Null until assigned after AddComponent; a tab without a list, such as the loose one,
        /// records nothing.
        /// </summary>
        public List<string>? Events;

        public override void OnSelect()
        {
            base.OnSelect();
            Events?.Add($"{Name}:select");
        }

        public override void Unselect()
        {
            base.Unselect();
            Events?.Add($"{Name}:unselect");
        }
    }

    private static (TabController Group, RecordingTab A, RecordingTab B, List<string> Events) MakeGroup(bool withDefault)
    {
        var events = new List<string>();
        var canvas = UiScene.MakeCanvas();
        var group = UiScene.Instantiate("Tabs", () =>
        {
            var go = new GameObject("Tabs", ui: true);
            var controller = go.AddComponent<TabController>();
            foreach (var name in new[] { "A", "B" })
            {
                var tab = UiScene.MakeRect(go.Transform, name, Vector2.Zero, Vector2.One).GameObject.AddComponent<RecordingTab>();
                tab.Events = events;
            }
            if (withDefault)
            {
                controller.m_default = go.Transform.Find("A")!.GameObject.GetComponent<TabBehaviour>();
            }
            return go;
        }, canvas.GameObject.Transform).GetComponent<TabController>()!;
        var tabs = group.GameObject.GetComponentsInChildren<RecordingTab>();
        // The tabs were made in the order A, B, and the tests rely on getting them back in that
        // child order.
        return (group, tabs[0], tabs[1], events);
    }

    [Fact]
    public void The_default_tab_is_selected_at_the_first_frame_and_a_press_moves_the_selection()
    {
        using var s = new UiScene();
        var (group, a, b, events) = MakeGroup(withDefault: true);

        s.Frames(1);
        Assert.Equal(new[] { "A:select" }, events);
        Assert.True(b.OnPress());
        Assert.True(b.OnPress());

        // The first press unselects A before it selects B. The second press, on the tab that is
        // already current, repeats OnSelect without an Unselect, so OnSelect has to bear being
        // called again.
        Assert.Equal(new[] { "A:select", "A:unselect", "B:select", "B:select" }, events);
        Assert.Same(b, group.Current);
        Assert.Same(group, a.Controller);
    }

    [Fact]
    public void A_group_without_a_default_has_no_current_tab_until_a_press_and_a_loose_tab_selects_nothing()
    {
        using var s = new UiScene();
        var (group, _, _, events) = MakeGroup(withDefault: false);
        var canvas = UiScene.MakeCanvas("Other");
        var loose = UiScene.MakeRect(canvas.GameObject.Transform, "Loose", Vector2.Zero, Vector2.One).GameObject.AddComponent<RecordingTab>();

        s.Frames(2);
        // Selecting null must neither throw nor record an event nor leave a current tab.
        group.Select(null);

        Assert.Null(group.Current);
        Assert.Empty(events);
        Assert.True(loose.OnPress());
        Assert.Null(loose.Controller);
    }

    [Fact]
    public void Page_dots_light_the_dot_of_the_current_tab()
    {
        using var s = new UiScene();
        var (group, a, b, _) = MakeGroup(withDefault: true);
        var row = UiScene.MakeRect(UiScene.MakeCanvas("Dots").GameObject.Transform, "Dots", Vector2.Zero, Vector2.One).GameObject;
        var dots = new[] { 0, 1 }.Select(i => UiScene.MakeRect(row.Transform, "Dot" + i, Vector2.Zero, Vector2.One).GameObject.AddComponent<Image>()).ToArray();
        var indicator = row.AddComponent<Velmora.Standard.ListIndicator>();
        indicator.indicatorImages = dots;
        indicator.listNum = dots.Length;
        indicator.selectedColor = new Color(1, 1, 0);
        indicator.deselectedColor = new Color(0, 0, 1);
        // Hooked up before the first frame, so the indicator is in place when the default tab is
        // selected.
        group.m_indicator = indicator;

        s.Frames(1);
        b.OnPress();
        // The dot index follows the tab index: B is the second tab, so dot 1 takes selectedColor
        // and dot 0 goes back to deselectedColor.
        Assert.Equal(new[] { new Color(0, 0, 1), new Color(1, 1, 0) }, dots.Select(d => d.Color));
        a.OnPress();
        Assert.Equal(new[] { new Color(1, 1, 0), new Color(0, 0, 1) }, dots.Select(d => d.Color));
    }
}
