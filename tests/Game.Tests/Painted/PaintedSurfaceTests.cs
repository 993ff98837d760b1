/*
 * Runs a paint brush over a floor and a fenced body in a headless application, and checks texels,
 * mesh colours and positions after a few frames. The brush writes into the surface's texture, and
 * the mesh view carries the change over to its vertex colours. Version counters on the mesh show
 * whether its shape or its colours were touched.
 */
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
        // x gives (-1.25 + 2) / 4 * 8 = 1.5 and z gives (-0.25 + 1) / 2 * 4 = 1.5, so the brush
        // starts over texel (1, 1), the one checked below for staying unpainted.
        brushObject.Transform.Position = new Vector3(-1.25f, 3, -0.25f);
        var brush = brushObject.AddComponent<PaintBrush>();
        brush.fRadius = 0.2f;
        brush.m_color = Color.White;

        // One vertex for each texel of the 8 by 4 texture.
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
        // Painting raises the colour version alone; the shape version has to stay.
        Assert.Equal(shape, view.Mesh.Version);
        // Vertices run row by row, so texel (6, 2) is index 2 * 8 + 6 = 22.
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
        // The fence's second component bounds world z, not y: the height of 0.5 comes through
        // unchanged.
        fence.vMin = new Vector2(-3, -2);
        fence.vMax = new Vector2(3, 2);
        test.Frames(2);
        Assert.Equal(new Vector3(ex, 0.5f, ez), go.Transform.Position);
    }
}
