/*
 * Checks the camera and coloured plane that GradientBackground sets up beside a scene camera, how
 * it recolours them, and what happens when the camera or the layer is missing. Build places the
 * component through a template, and the first test inspects the result without running a frame, so
 * the setup has to be complete when Instantiate returns. The last test covers the bit arithmetic
 * that chooses the plane's layer.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Components;

public sealed class GradientBackgroundTests
{
    /// <summary>
    /// The builder returns just the GameObject, so the component is carried out through the
    /// captured variable; the builder has to run inside Instantiate or the result would be null.
    /// </summary>
    private static GradientBackground Build(Camera? background, int mask)
    {
        GradientBackground? made = null;
        EngineObject.Instantiate(new Template("Gradient", () =>
        {
            var o = new GameObject("Background");
            made = o.AddComponent<GradientBackground>();
            made.backgroundCam = background;
            made.gradientLayerMask = mask;
            return o;
        }));
        return made!;
    }

    [Fact]
    public void It_draws_its_plane_on_the_highest_mask_layer_just_before_the_scene_camera()
    {
        using var app = new GameTestApp();
        var scene = new GameObject("Camera").AddComponent<Camera>();
        scene.Depth = 0;
        // Bits 8 and 9 are set, so the highest layer, 9, is the one expected for the plane.
        var mask = (1 << 8) | (1 << 9);

        var gradient = Build(scene, mask);

        var camera = gradient.gradientCamera!;
        Assert.Equal("GradientCamera", camera.GameObject.Name);
        Assert.True(camera.Orthographic);
        Assert.Equal(1f, camera.OrthographicSize);
        // One below the scene camera's depth of 0, so the gradient is drawn first; the scene
        // camera then clears depth alone, or it would wipe the gradient out.
        Assert.Equal(-1f, camera.Depth);
        Assert.Equal(mask, camera.CullingMask);
        Assert.Equal(CameraClearMode.DepthOnly, scene.ClearMode);
        // The scene camera has to give up both mask layers, or it would draw the plane too, but
        // must keep layer 0.
        Assert.Equal(0, scene.CullingMask & mask);
        Assert.NotEqual(0, scene.CullingMask & 1);
        var plane = gradient.plane!;
        Assert.Equal("GradientPlane", plane.Name);
        Assert.Equal(9, plane.Layer);
        Assert.Same(gradient.Transform, plane.Transform.Parent);
        Assert.Equal(Vector3.Zero, plane.Transform.LocalPosition);
        Assert.Equal(new Color(0, 0, 1, 1), gradient.mesh!.Colors![0]);
        Assert.Equal(new Color(1, 1, 1, 1), gradient.mesh.Colors[3]);
    }

    [Fact]
    public void SetColor_recolours_the_plane_in_the_same_frame()
    {
        using var app = new GameTestApp();
        var gradient = Build(new GameObject("Camera").AddComponent<Camera>(), 1 << 8);
        gradient.updateImmediately = true;
        var red = new Color(1, 0, 0);
        var green = new Color(0, 1, 0);

        gradient.SetColor(red, green);
        // No frame has run since SetColor, so the call itself must rewrite the mesh; the first two
        // vertices take the top colour and the last two the bottom one.
        Assert.Equal(new[] { red, red, green, green }, gradient.mesh!.Colors);

        app.Frames(2);
        Assert.Equal(new[] { red, red, green, green }, gradient.mesh.Colors);
    }

    [Theory]
    [InlineData(false, 1 << 8, "Must need reference background camera.")]
    [InlineData(true, 0, "holds no layer")]
    public void Without_a_camera_or_a_layer_it_logs_and_builds_nothing(bool withCamera, int mask, string line)
    {
        using var app = new GameTestApp();
        var scene = withCamera ? new GameObject("Camera").AddComponent<Camera>() : null;

        var gradient = Build(scene, mask);
        gradient.updateImmediately = true;
        // SetColor must still store the colour when there is no mesh to paint, and the frames
        // after it must run without one.
        gradient.SetColor(Color.Black, Color.White);
        app.Frames(2);

        Assert.True(app.Logged(line));
        Assert.Null(gradient.plane);
        Assert.Null(gradient.gradientCamera);
        Assert.Equal(0, gradient.Transform.ChildCount);
        Assert.Equal(Color.Black, gradient.topColor);
        if (scene is not null)
        {
            Assert.Equal(CameraClearMode.Skybox, scene.ClearMode);
        }
    }

    /// <summary>
    /// 0b1100_0000 has bits 6 and 7 set, giving 7; int.MinValue is negative but has bit 31 set,
    /// giving 31; an empty mask gives -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0b1100_0000, 7)]
    [InlineData(int.MinValue, 31)]
    [InlineData(0, -1)]
    public void HighestLayer_reads_the_mask_as_bits(int mask, int layer)
    {
        Assert.Equal(layer, GradientBackground.HighestLayer(mask));
    }
}
