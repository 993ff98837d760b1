/*
 * Checks that TextBehaviour still gets its text to a Label it can only reach late: one on an
 * inactive child, or one added after the first write. Both tests build their objects under a fresh
 * canvas in a UiScene, write through Set, and compare what the label holds with what TextMesh()
 * returns.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class LabelTests
{
    [Fact]
    public void Text_written_while_the_label_is_hidden_shows_once_it_is_shown()
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        var level = UiScene.Instantiate("Level", () =>
        {
            var go = new GameObject("Level", ui: true);
            go.AddComponent<TextBehaviour>();
            var text = UiScene.MakeRect(go.Transform, "Text", Vector2.Zero, Vector2.One);
            text.GameObject.AddComponent<Label>();
            text.GameObject.SetActive(false);
            return go;
        }, canvas.GameObject.Transform).GetComponent<TextBehaviour>()!;

        level.Set("LEVEL 3");
        level.GameObject.Transform.Find("Text")!.GameObject.SetActive(true);

        Assert.Equal("LEVEL 3", level.Text()!.Text);
        Assert.Same(level.Text(), level.TextMesh());
    }

    [Fact]
    public void A_label_added_after_the_first_write_is_found_by_the_next()
    {
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        var holder = UiScene.MakeRect(canvas.GameObject.Transform, "Gold", Vector2.Zero, Vector2.One).GameObject;
        var gold = holder.AddComponent<TextBehaviour>();

        gold.Set("1,234");
        // No label existed for the first write. This null result must not be remembered, or the
        // second Set would miss the label added next.
        Assert.Null(gold.TextMesh());
        var label = holder.AddComponent<Label>();
        gold.Set("1,235");

        Assert.Equal("1,235", label.Text);
        Assert.Same(label, gold.TextMesh());
    }
}
