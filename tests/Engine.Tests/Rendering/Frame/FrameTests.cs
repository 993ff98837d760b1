/*
 * Checks how the rendering service turns cameras, mesh renderers and canvases into a RenderFrame.
 * Each test opens a TestApp, sets up a scene through the Make helpers and calls Build, which has
 * the app fill a new frame. The frame holds an ordered list of passes, and each pass points into
 * lists shared by the whole frame, such as UI items and sky colours. Describe and Names reduce
 * these to object names, so a failed order can be read straight from the assertion message.
 */
using System.Numerics;
using Sniper.Engine.Tests.UI;

namespace Sniper.Engine.Tests.Rendering;

public sealed class FrameTests
{
    /// <summary>
    /// A null target means the camera draws to the screen. Renderers are seen only when their
    /// layer's bit is in the mask.
    /// </summary>
    private static Camera MakeCamera(string name, float depth, Texture? target = null, int mask = Layers.Everything)
    {
        var go = new GameObject(name);
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        camera.TargetTexture = target;
        camera.CullingMask = mask;
        return camera;
    }

    /// <summary>
    /// The alpha decides the list a mesh lands in: 1 makes it opaque, and the tests use 0.5 to make
    /// it see-through.
    /// </summary>
    private static MeshRenderer MakeRenderer(string name, Vector3 position, float alpha = 1, int layer = Layers.Default)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        return go.AddComponent<MeshRenderer>().Set(Mesh.Box, new Material(name, new Color(1, 1, 1, alpha)));
    }

    private static RenderFrame Build(TestApp t)
    {
        var frame = new RenderFrame();
        t.App.Rendering.BuildFrame(frame);
        return frame;
    }

    /// <summary>
    /// Gives one word for each camera pass and one for each UI item, in drawing order. A UI pass
    /// owns the items from UiFirst up to UiFirst + UiCount in the frame's common list, so a pass
    /// with two items adds two words.
    /// </summary>
    private static string Describe(RenderFrame frame)
    {
        var parts = new List<string>();
        foreach (var pass in frame.Passes)
        {
            if (pass.Kind == FramePassKind.Camera)
            {
                parts.Add(pass.Camera!.Name);
                continue;
            }
            for (var i = pass.UiFirst; i < pass.UiFirst + pass.UiCount; i++)
            {
                parts.Add("ui:" + frame.Ui[i].Source!.Name);
            }
        }
        return string.Join(" ", parts);
    }

    /// <summary>
    /// Without a camera the canvas keeps the mode the fixture gave it. The plain name goes to the
    /// image, because Describe prints the source of the UI item and not its canvas.
    /// </summary>
    private static Canvas MakeCanvas(string name, Camera? camera)
    {
        var canvas = UiFixture.MakeCanvas(name + " canvas");
        if (camera is not null)
        {
            canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
        }
        UiFixture.MakeImage(canvas.Transform, name, new Vector2(100, 100), new Vector2(50, 50));
        return canvas;
    }

    [Fact]
    public void Render_targets_go_first_then_cameras_by_stable_depth_with_canvases_below_the_next_camera()
    {
        using var t = new TestApp();
        var mirror = Texture.CreateGpu(64, 64, "Mirror");
        var released = Texture.CreateGpu(64, 64, "Gone");
        // A camera whose target has been released gets no pass at all, even though its depth of -5
        // would sort it first.
        released.Release();
        var world = MakeCamera("World", 0);
        MakeCamera("Scope", 2, mirror);
        var back = MakeCamera("Back", -1);
        MakeCamera("Hud", 0);
        MakeCamera("Dead target", -5, released);
        MakeCamera("Rifle", 2);
        MakeCanvas("Overlay", null);
        MakeCanvas("Behind world", back);
        MakeCanvas("Over rifle", world);
        MakeCamera("Early target", 1, Texture.CreateGpu(32, 32, "Early"));

        var frame = Build(t);

        // Texture cameras come first by depth, 1 then 2, followed by screen cameras at -1, 0, 0
        // and 2, where World precedes Hud because it was made earlier. A camera's canvas waits for
        // the others of equal depth: the one on World comes after Hud and before Rifle. The canvas
        // without a camera is last.
        Assert.Equal("Early target Scope Back ui:Behind world World Hud ui:Over rifle Rifle ui:Overlay", Describe(frame));
        var scope = frame.Passes[1];
        Assert.Same(mirror, scope.Target);
        Assert.Equal((64, 64, 64, 64), (scope.TargetWidth, scope.TargetHeight, scope.ViewWidth, scope.ViewHeight));
        Assert.Null(frame.Passes[2].Target);
        // This is the screen size a TestApp has when none is given.
        Assert.Equal((540, 960), (frame.Passes[2].TargetWidth, frame.Passes[2].TargetHeight));
    }

    /// <summary>
    /// On the 540 by 960 screen, 60 degrees show about 5 * 0.577 * 0.5625 = 1.62 units to each side
    /// at distance 5. A unit box at x 2 begins at 1.5 and is drawn, while one at x 4 begins at 3.5
    /// and is not. At x 6, a box scaled by 10 begins at 1 and is drawn. The rows with z -5 and z
    /// 2000 lie behind the camera and beyond its range.
    /// </summary>
    [Theory]
    [InlineData(Layers.Everything, 0, 0, 5, true)]
    [InlineData(1 << Layers.Target, Layers.Target, 0, 5, true)]
    [InlineData(1 << Layers.Target, Layers.Field, 0, 5, false)]
    [InlineData(Layers.Everything, 0, 0, -5, false)]
    [InlineData(Layers.Everything, 0, 40, 5, false)]
    [InlineData(Layers.Everything, 0, 0, 2000, false)]
    [InlineData(Layers.Everything, 0, 2f, 5, true)]
    [InlineData(Layers.Everything, 0, 4f, 5, false)]
    // Centre well outside the view, but the scaled box reaches into it.
    [InlineData(Layers.Everything, 0, 6f, 5, false)]
    [InlineData(Layers.Everything, 0, 6f, 5, true, 10f)]
    public void A_camera_draws_what_its_mask_and_view_hold(int mask, int layer, float x, float z, bool drawn, float scale = 1)
    {
        using var t = new TestApp();
        MakeCamera("Eye", 0, mask: mask).FieldOfView = 60;
        MakeRenderer("Box", new Vector3(x, 0, z), layer: layer).Transform.LocalScale = new Vector3(scale);

        var frame = Build(t);

        Assert.Equal(drawn ? 1 : 0, frame.Opaque(frame.Passes[0]).Length);
    }

    /// <summary>
    /// Blending depends on what is already behind a surface, so see-through meshes are drawn from
    /// far to near. Glass A, B and C are all the square root of 26 away from the camera, so this
    /// tie must fall back to the order of creation.
    /// </summary>
    [Fact]
    public void See_through_meshes_follow_the_opaque_ones_back_to_front_and_equal_distances_keep_their_order()
    {
        using var t = new TestApp();
        MakeCamera("Eye", 0);
        MakeRenderer("Glass near A", new Vector3(1, 0, 5), 0.5f);
        MakeRenderer("Wall", new Vector3(0, 0, 3));
        MakeRenderer("Glass far", new Vector3(0, 0, 20), 0.5f);
        MakeRenderer("Glass near B", new Vector3(-1, 0, 5), 0.5f);
        MakeRenderer("Crate", new Vector3(0, 0, 30));
        MakeRenderer("Glass near C", new Vector3(0, 1, 5), 0.5f);

        var frame = Build(t);
        var pass = frame.Passes[0];

        Assert.Equal(new[] { "Wall", "Crate" }, Names(frame.Opaque(pass)));
        Assert.Equal(new[] { "Glass far", "Glass near A", "Glass near B", "Glass near C" }, Names(frame.SeeThrough(pass)));
    }

    [Fact]
    public void A_sky_camera_gets_its_band_colours_from_top_to_horizon_and_a_solid_camera_its_fill()
    {
        using var t = new TestApp();
        var sky = MakeCamera("Sky", 0);
        var solid = MakeCamera("Solid", 1);
        solid.ClearMode = CameraClearMode.SolidColor;
        solid.BackgroundColor = new Color(0.1f, 0.2f, 0.3f);
        t.App.Rendering.SkyTopColor = new Color(0, 0, 1);
        t.App.Rendering.SkyHorizonColor = new Color(1, 1, 1);

        var frame = Build(t);

        // The colours belong to the edges between bands, one more than there are bands. The total
        // also shows that the solid camera adds none.
        Assert.Equal(RenderFrame.SkyBands + 1, frame.SkyColors.Length);
        var colours = frame.SkyColors.Slice(frame.Passes[0].SkyFirst, RenderFrame.SkyBands + 1);
        // The top colour has no red and the horizon colour has full red, so red must rise from the
        // top edge towards the middle.
        Assert.True(colours[0].R < colours[RenderFrame.SkyBands / 2].R, "the top is bluer than the middle of a level view");
        Assert.Equal(1, colours[RenderFrame.SkyBands / 2].B, 3);
        Assert.Equal(CameraClearMode.SolidColor, frame.Passes[1].Clear);
        Assert.Equal(solid.BackgroundColor, frame.Passes[1].ClearColor);
        Assert.Same(sky, frame.Passes[0].Camera);
    }

    /// <summary>
    /// A pass can be skipped when it paints no background, draws no mesh, and no later camera
    /// relies on its depth clear. A following camera that clears nothing would test against the
    /// depth Gun should have wiped, so Gun stays. One that clears depth itself makes Gun's clear
    /// pointless.
    /// </summary>
    [Theory]
    [InlineData(CameraClearMode.DepthOnly, false, null, "Gun")]
    [InlineData(CameraClearMode.DepthOnly, true, null, "")]
    [InlineData(CameraClearMode.Nothing, false, null, "Gun")]
    [InlineData(CameraClearMode.Skybox, false, null, "")]
    [InlineData(CameraClearMode.DepthOnly, false, CameraClearMode.Nothing, "")]
    [InlineData(CameraClearMode.DepthOnly, false, CameraClearMode.DepthOnly, "Gun")]
    public void A_camera_pass_that_changes_nothing_is_marked_for_the_backend_to_skip(CameraClearMode clear, bool sees, CameraClearMode? next, string skipped)
    {
        using var t = new TestApp();
        MakeCamera("World", 0);
        // The box is on the Field layer, so a Gun camera limited to Target has nothing to draw.
        MakeRenderer("Box", new Vector3(0, 0, 5), layer: Layers.Field);
        MakeCamera("Gun", 1, mask: sees ? Layers.Everything : 1 << Layers.Target).ClearMode = clear;
        if (next is { } mode)
        {
            // A camera that keeps the depth it finds, drawing the box over whatever the gun's pass left.
            MakeCamera("Overlay", 2).ClearMode = mode;
        }

        var frame = Build(t);

        var names = new List<string>();
        foreach (var pass in frame.Passes)
        {
            // A marked pass stays in the list, so the positions of the other passes do not shift.
            if (pass.DrawsNothing)
            {
                names.Add(pass.Camera!.Name);
            }
        }
        Assert.Equal(skipped, string.Join(" ", names));
    }

    /// <summary>
    /// Copies by index because a span is not enumerable through LINQ.
    /// </summary>
    private static string[] Names(ReadOnlySpan<DrawItem> items)
    {
        var names = new string[items.Length];
        for (var i = 0; i < items.Length; i++)
        {
            names[i] = items[i].Renderer.GameObject.Name;
        }
        return names;
    }
}
