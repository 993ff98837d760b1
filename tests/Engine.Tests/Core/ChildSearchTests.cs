namespace Sniper.Engine.Tests;

public sealed class ChildSearchTests
{
    private sealed class Mark : Behaviour
    {
    }

    /// <summary>
    /// Root > Hidden (inactive) > Inner; Root > Shown. Every object carries a mark; the search starts at a named
    /// object and lists what it finds, the first of them being what the single search returns.
    /// </summary>
    [Theory]
    [InlineData("Root", false, "Root Shown")]
    [InlineData("Root", true, "Root Hidden Inner Shown")]
    [InlineData("Hidden", false, "")]
    [InlineData("Hidden", true, "Hidden Inner")]
    [InlineData("Inner", false, "")]
    [InlineData("Inner", true, "Inner")]
    public void Both_child_searches_follow_one_rule_activity_in_the_hierarchy(string from, bool includeInactive, string expected)
    {
        using var t = new TestApp();
        var root = Make("Root", null);
        var hidden = Make("Hidden", root);
        var inner = Make("Inner", hidden);
        Make("Shown", root);
        hidden.SetActive(false);
        var start = new[] { root, hidden, inner }.Single(g => g.Name == from);

        var all = start.GetComponentsInChildren<Mark>(includeInactive).Select(m => m.GameObject.Name);
        var first = start.GetComponentInChildren<Mark>(includeInactive)?.GameObject.Name;

        Assert.Equal(expected, string.Join(' ', all));
        Assert.Equal(expected.Split(' ')[0] is { Length: > 0 } name ? name : null, first);
    }

    private static GameObject Make(string name, GameObject? parent)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        go.AddComponent<Mark>();
        return go;
    }
}
