/*
 * Checks that a label with an active mesh modifier is drawn from a mesh the modifier has changed,
 * and that this mesh is kept until the label changes or is marked dirty. MakeLabel puts a Tint,
 * which counts its runs, on a label, and Single builds a draw list and returns its one command.
 * Each call to Single is therefore a chance for a rebuild, and the run count tells whether one
 * happened.
 */
using System.Numerics;

namespace Sniper.Engine.Tests.UI;

public sealed class UiMeshTests
{
    /// <summary>Paints every vertex one colour and counts its rebuilds.</summary>
    private sealed class Tint : Behaviour, IUiMeshModifier
    {
        public Color Color = new(1, 0, 0);
        public int Runs;

        public bool IsModifying => IsActiveAndEnabled;

        public void ModifyMesh(UiMesh mesh)
        {
            Runs++;
            // By reference, so that the colour lands in the mesh's own vertices and not in a copy.
            foreach (ref var v in mesh.Vertices)
            {
                v.Color = Color;
            }
        }
    }

    private static (Label Label, Tint Tint) MakeLabel(string text)
    {
        var canvas = UiFixture.MakeCanvas(scale: 2);
        var rect = UiFixture.MakeRect(canvas.Transform, "Title", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 50));
        var label = rect.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 20;
        return (label, rect.GameObject.AddComponent<Tint>());
    }

    private static UiDrawCommand Single(TestApp app)
    {
        var list = new UiDrawList();
        app.App.Ui.BuildDrawList(list);
        Assert.Equal(1, list.Count);
        return list[0];
    }

    [Fact]
    public void A_graphic_with_a_modifier_draws_its_modified_mesh_with_one_quad_a_character_at_its_scale()
    {
        using var app = new TestApp();
        var (label, _) = MakeLabel("a b");

        var command = Single(app);

        Assert.Equal(UiDrawKind.Mesh, command.Kind);
        Assert.Equal(new Vector2(2, 2), command.Scale);
        var mesh = command.Mesh!;
        Assert.Equal(UiMeshTexture.BoldFont, mesh.TextureKind);
        Assert.Equal(12, mesh.VertexCount);
        Assert.All(mesh.Vertices.ToArray(), v => Assert.Equal(new Color(1, 0, 0), v.Color));
        // Centred in a 200-unit rectangle: three estimated advances of 12 units, the blank an empty quad.
        Assert.Equal(-18, mesh.Vertices[0].Position.X, 3);
        // Vertices 4 to 7 are the blank's quad; two opposite corners in one place make it empty.
        Assert.Equal(mesh.Vertices[4].Position, mesh.Vertices[6].Position);
        label.GameObject.GetComponent<Tint>()!.Enabled = false;
        Assert.Equal(UiDrawKind.Text, Single(app).Kind);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_inside_itself_and_stays_within_the_width()
    {
        using var app = new TestApp();
        // Forty estimated advances of 12 units in a 200-unit line, and no blank to break at.
        var (label, _) = MakeLabel("https://" + new string('x', 32));

        var vertices = Single(app).Mesh!.Vertices.ToArray();

        Assert.True(label.Wrap);
        Assert.All(vertices, v => Assert.InRange(v.Position.X, -100.01f, 100.01f));
        // Every fourth vertex starts a quad, so the distinct heights count the lines. Sixteen
        // advances, 192 units, fit in 200, and forty characters make lines of 16, 16 and 8.
        Assert.Equal(3, vertices.Select(v => v.Position.Y).Where((_, i) => i % 4 == 0).Distinct().Count());
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_the_graphic_changes_or_is_marked_dirty()
    {
        using var app = new TestApp();
        var (label, tint) = MakeLabel("GO");
        var mesh = Single(app).Mesh!;
        // Counted after the first draw, which built the mesh, so that only later rebuilds add to
        // it.
        var runs = tint.Runs;

        Single(app);
        // Scale travels in the draw command and not in the vertices, so a new scale reuses the
        // same mesh.
        label.Transform.LocalScale = new Vector3(3, 3, 1);
        Assert.Same(mesh, Single(app).Mesh);
        Assert.Equal(runs, tint.Runs);

        label.Text = "GO!";
        Single(app);
        Assert.Equal(runs + 1, tint.Runs);
        // A plain field of another component: the label does not notice its change and has to be
        // marked dirty.
        tint.Color = new Color(0, 1, 0);
        label.SetVerticesDirty();
        Assert.Equal(new Color(0, 1, 0), Single(app).Mesh!.Vertices[0].Color);
        Assert.Equal(runs + 2, tint.Runs);
    }
}
