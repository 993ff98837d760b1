using System.Globalization;
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Painted;

public sealed class PaintedSurfaceTests
{
    [Fact]
    public void A_brush_paints_the_floor_under_it_and_the_grid_shows_it_after_the_frame()
    {
        using var test = new GameTestApp(dt: 0.02);
        var floor = new GameObject("Floor");
        // Inactive while it is set up: the surface takes its start texture when it comes alive.
        floor.SetActive(false);
        var surface = floor.AddComponent<PaintableTexture>();
        surface.SurfaceSize = new Vector2(4, 2);
        surface.m_startTexture = new Texture(8, 4, new Color(0.4f, 0.3f, 0.2f));
        var view = floor.AddComponent<PaintedSurfaceMesh>();
        view.fTileSize = 0;
        floor.SetActive(true);
        var brushObject = new GameObject("Brush");
        brushObject.Transform.Position = new Vector3(-1.25f, 3, -0.25f);
        var brush = brushObject.AddComponent<PaintBrush>();
        brush.fRadius = 0.2f;
        brush.m_color = Color.White;

        Assert.Equal(32, view.Mesh!.VertexCount);
        Assert.Same(view.Mesh, floor.GetComponent<MeshRenderer>()!.Mesh);
        var shape = view.Mesh.Version;
        var before = view.Mesh.ColorVersion;
        // A brush that has not moved since it came up leaves no mark.
        test.Frames(3);
        Assert.Equal(surface.StartTexture.GetPixel(1, 1), surface.Texture.GetPixel(1, 1));
        Assert.Equal(before, view.Mesh.ColorVersion);
        brushObject.Transform.Position = new Vector3(1.25f, 3, 0.25f);
        test.Frames(3);

        // (1.25, 0.25) lies in texel (6, 2) of an 8 by 4 texture spread over 4 by 2 units.
        Assert.Equal(Color.White, surface.Texture.GetPixel(6, 2));
        Assert.Equal(surface.StartTexture.GetPixel(1, 1), surface.Texture.GetPixel(1, 1));
        Assert.True(view.Mesh.ColorVersion > before);
        Assert.Equal(shape, view.Mesh.Version);
        var painted = view.Mesh.Colors![2 * 8 + 6];
        Assert.True(painted.R > 0.99f && painted.G > 0.99f, $"vertex shows {painted}");
        var versionAfterPaint = view.Mesh.ColorVersion;
        test.Frames(3);
        Assert.Equal(versionAfterPaint, view.Mesh.ColorVersion);
    }

    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(9, 0, 3, 0)]
    [InlineData(-9, -9, -3, -2)]
    public void The_fence_keeps_its_object_inside_the_rectangle(float x, float z, float ex, float ez)
    {
        using var test = new GameTestApp(dt: 0.02);
        var go = new GameObject("Body");
        go.Transform.Position = new Vector3(x, 0.5f, z);
        var fence = go.AddComponent<PlayAreaFence>();
        fence.vMin = new Vector2(-3, -2);
        fence.vMax = new Vector2(3, 2);
        test.Frames(2);
        Assert.Equal(new Vector3(ex, 0.5f, ez), go.Transform.Position);
    }

    // Each step is "u v radius colour" (colour 0 clean, 1 the start colour) or "set x y" (a pixel written outside a stroke);
    // a frame runs after each step, and strokes joined by "+" fall in one frame. The counter counts every frame, or with a
    // look interval lets the strokes of several frames pile up between its looks.
    [Theory]
    [InlineData("0.3 0.3 0.2 0|0.4 0.35 0.2 0", 0)]
    [InlineData("0.5 0.5 0.3 0|0.5 0.5 0.15 1|0.9 0.1 0.1 0", 0)]
    [InlineData("0.2 0.8 0.1 0|set 12 3|0.7 0.7 0.1 0", 0)]
    [InlineData("0.5 0.7 0.2 0+0.5 0.3 0.2 0|0.5 0.5 0.2 1+0.5 0.5 0.2 0+0.5 0.5 0.2 1", 0)]
    [InlineData("0.4 0.4 0.2 0+0.45 0.4 0.2 1+0.5 0.4 0.2 0+0.45 0.4 0.2 1|0.45 0.4 0.25 0", 0)]
    // A brush creeping a texel a step in one colour: each row grows at its front and back by runs a texel or two long.
    [InlineData("0.3 0.5 0.2 0|0.36 0.5 0.2 0|0.42 0.53 0.2 0|0.48 0.5 0.2 0|0.42 0.47 0.2 0", 0.1)]
    // Three strokes apart on the same rows in one frame: a row holds more runs than it keeps apart.
    [InlineData("0.15 0.5 0.1 0+0.85 0.5 0.1 0+0.5 0.5 0.1 0|0.5 0.5 0.3 1", 0)]
    [InlineData("0.15 0.5 0.1 0|0.85 0.5 0.1 0|0.5 0.5 0.1 0+0.5 0.2 0.1 0|0.5 0.5 0.3 1", 0.1)]
    // Colours swapping every stroke, sub-texel centres: every texel under the brush changes, runs end off texel edges.
    [InlineData("0.51 0.49 0.17 0|0.53 0.52 0.17 1|0.58 0.55 0.17 0+0.61 0.57 0.17 1|0.66 0.6 0.17 0", 0)]
    [InlineData("0.51 0.49 0.17 0|0.53 0.52 0.17 1|0.58 0.55 0.17 0+0.61 0.57 0.17 1|0.66 0.6 0.17 0", 0.1)]
    // More strokes than the grid keeps between two looks (it looks only at the end): it reads the whole texture then.
    [InlineData("0.25 0.5 0.2 0|0.3 0.5 0.2 0|0.35 0.53 0.2 0|0.4 0.5 0.2 1|0.45 0.47 0.2 0|0.5 0.5 0.2 0|0.55 0.5 0.2 1|0.6 0.53 0.2 0|0.65 0.5 0.2 0|0.7 0.5 0.2 0+0.75 0.5 0.2 1", 0.1)]
    public void After_any_strokes_the_grid_and_the_counter_agree_with_a_full_look_at_the_texture(string steps, float countInterval)
    {
        using var test = new GameTestApp(dt: 0.02);
        var floor = new GameObject("Floor");
        floor.SetActive(false);
        var surface = floor.AddComponent<PaintableTexture>();
        var dirt = new Color(0.4f, 0.3f, 0.2f);
        surface.m_startTexture = new Texture(16, 16, dirt);
        var view = floor.AddComponent<PaintedSurfaceMesh>();
        view.fTileSize = 0;
        var counter = floor.AddComponent<TextureChangeCounter>();
        counter.fUpdateInterval = countInterval;
        floor.SetActive(true);
        counter.Watch(surface);
        counter.SetReference(surface.StartTexture);
        foreach (var step in steps.Split('|'))
        {
            foreach (var stroke in step.Split('+'))
            {
                var f = stroke.Split(' ');
                if (f[0] == "set")
                {
                    surface.Texture.SetPixel(int.Parse(f[1], CultureInfo.InvariantCulture), int.Parse(f[2], CultureInfo.InvariantCulture), Color.Black);
                    surface.Texture.Apply();
                }
                else
                {
                    var uv = new Vector2(float.Parse(f[0], CultureInfo.InvariantCulture), float.Parse(f[1], CultureInfo.InvariantCulture));
                    Assert.True(surface.PaintUv(uv, float.Parse(f[2], CultureInfo.InvariantCulture), f[3] == "0" ? Color.White : dirt) > 0);
                }
            }
            test.Frames(1);
        }
        // A counter on a schedule looks again within its interval of the last stroke.
        test.Frames((int)MathF.Ceiling(countInterval / 0.02f) + 1);

        var texture = surface.Texture;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var shown = view.Mesh!.Colors![y * texture.Width + x];
                var pixel = texture.GetPixel(x, y);
                Assert.True(MathF.Abs(shown.R - pixel.R) < 1e-4f && MathF.Abs(shown.B - pixel.B) < 1e-4f, $"texel ({x}, {y}) shows {shown}, is {pixel}");
            }
        }
        var scheduled = counter.Ratio;
        Assert.Equal(counter.Count(), scheduled);
    }

    // Painting fresh dirt: each stroke swaps the colour, so every texel under it changes, and the readers see them all.
    // A first pass takes every path the measured ones do (both colours, the grid caught up between strokes, a count). A
    // stroke or reader that allocates in steady state does so in every pass; the least of three passes leaves out a
    // one-off of a few kilobytes that long runs of the whole suite showed now and then at a random stroke, with no
    // collection and whatever the compiler tiers, while a loop of plain arithmetic in its place never showed one.
    [Fact]
    public void Strokes_and_their_readers_allocate_nothing_after_the_first()
    {
        using var test = new GameTestApp(dt: 0.02);
        var floor = new GameObject("Floor");
        floor.SetActive(false);
        var surface = floor.AddComponent<PaintableTexture>();
        surface.m_startTexture = new Texture(128, 192, new Color(0.4f, 0.3f, 0.2f));
        var view = floor.AddComponent<PaintedSurfaceMesh>();
        var counter = floor.AddComponent<TextureChangeCounter>();
        floor.SetActive(true);
        counter.Watch(surface);
        counter.SetReference(surface.StartTexture);
        Strokes(surface, view, counter);

        var least = long.MaxValue;
        for (var pass = 0; pass < 3 && least > 0; pass++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Strokes(surface, view, counter);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    private static void Strokes(PaintableTexture surface, PaintedSurfaceMesh view, TextureChangeCounter counter)
    {
        for (var s = 0; s < 100; s++)
        {
            Assert.True(surface.PaintUv(new Vector2(0.2f + s * 0.006f, 0.5f), 0.1f, s % 2 == 0 ? Color.Black : Color.White) > 0);
            if (s % 3 == 0)
            {
                view.Refresh();
            }
        }
        view.Refresh();
        counter.Count();
    }

    // Strokes are "u v" centres painted clean with radius 0.12 in turn; "set x y" writes a texel outside any stroke.
    [Theory]
    [InlineData("0.3 0.5|0.32 0.5|0.34 0.51|0.36 0.52")]
    [InlineData("0.5 0.5|set 32 32|0.51 0.5")]
    [InlineData("0.2 0.2|0.21 0.2|0.8 0.8|0.21 0.21")]
    // In the texture's last corner, where a row's last texels are the texture's last words.
    [InlineData("0.95 0.95|0.97 0.96|0.99 0.99|0.9 0.99")]
    public void Overlapping_strokes_leave_clean_exactly_the_texels_inside_some_stroke(string steps)
    {
        using var test = new GameTestApp(dt: 0.02);
        var surface = new GameObject("Floor").AddComponent<PaintableTexture>();
        var dirt = surface.StartTexture.GetPixel(0, 0);
        var texture = surface.Texture;
        var centres = new List<Vector2>();
        foreach (var step in steps.Split('|'))
        {
            var f = step.Split(' ');
            if (f[0] == "set")
            {
                texture.SetPixel(int.Parse(f[1], CultureInfo.InvariantCulture), int.Parse(f[2], CultureInfo.InvariantCulture), dirt);
                texture.Apply();
                continue;
            }
            var uv = new Vector2(float.Parse(f[0], CultureInfo.InvariantCulture), float.Parse(f[1], CultureInfo.InvariantCulture));
            surface.PaintUv(uv, 0.12f, Color.White);
            centres.Add(uv * new Vector2(texture.Width, texture.Height));
        }

        var radius = 0.12f * texture.Width;
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                var inside = centres.Any(c => Sq((x + 0.5f - c.X) / radius) + Sq((y + 0.5f - c.Y) / radius) <= 1);
                Assert.True(inside == (texture.GetPixel(x, y) == Color.White), $"texel ({x}, {y}) inside a stroke: {inside}");
            }
        }
    }

    // Centres on texel middles with a radius of whole texels put row ends exactly on texel edges, where rounding decides.
    [Fact]
    public void Wandering_strokes_of_any_size_paint_exactly_the_texels_inside_them()
    {
        using var test = new GameTestApp(dt: 0.02);
        var random = new Random(7);
        for (var trial = 0; trial < 60; trial++)
        {
            var surface = new GameObject("Floor").AddComponent<PaintableTexture>();
            var texture = surface.Texture;
            var width = texture.Width;
            var radius = (trial % 3) switch { 0 => 0.125f, 1 => 0.12f, _ => 0.02f + random.NextSingle() * 0.2f };
            var at = new Vector2(random.NextSingle(), random.NextSingle());
            var centres = new List<Vector2>();
            for (var s = 0; s < 12; s++)
            {
                var uv = trial % 2 == 0 ? (Vector2.Round(at * width) + new Vector2(0.5f)) / width : at;
                surface.PaintUv(uv, radius, Color.White);
                centres.Add(uv * width);
                at += (new Vector2(random.NextSingle(), random.NextSingle()) - new Vector2(0.5f)) * 0.06f;
            }
            var r = radius * width;
            for (var y = 0; y < texture.Height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var inside = centres.Any(c => Sq((x + 0.5f - c.X) / r) + Sq((y + 0.5f - c.Y) / r) <= 1);
                    Assert.True(inside == (texture.GetPixel(x, y) == Color.White), $"stroke set {trial}, texel ({x}, {y}) inside: {inside}");
                }
            }
        }
    }

    private static float Sq(float v) => v * v;
}
