/*
 * Checks the screen scale factor and the conversions between world, viewport and screen points. A
 * GameTestApp supplies the screen, and its default size puts the centre at (270, 480).
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Framework;

public sealed class CoordinateTests
{
    /// <summary>
    /// The rows fit a 1024 by 2048 reference: 1080 by 2340 gives min(1024/1080, 2048/2340) =
    /// 0.8752, where height decides, while in the other two rows width does.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0.8752137f)]
    [InlineData(768, 1024, 1.3333334f)]
    [InlineData(540, 960, 1.8962963f)]
    public void Scale_takes_the_smaller_reference_quotient(int width, int height, float expected)
    {
        using var test = new GameTestApp(width: width, height: height);
        Assert.Equal(expected, ScreenMetrics.Scale, 5);
    }

    [Fact]
    public void Points_go_through_the_main_camera_and_nothing_without_one()
    {
        using var test = new GameTestApp();
        Assert.Null(CameraAccess.MainCamera);
        new GameObject("Play").AddComponent<PlayBehaviour>();
        var go = new GameObject("Camera") { Tag = "MainCamera" };
        // Kept inactive until the camera and its facade are both attached, so activation finds the
        // pair complete.
        go.SetActive(false);
        go.AddComponent<Camera>();
        var facade = go.AddComponent<CameraBehaviour>();
        go.SetActive(true);
        Assert.Same(facade, CameraAccess.MainCamera);

        var screen = GameUtil.WorldToScreen(CameraAccess.MainCamera, new Vector3(0, 0, 10));
        Assert.Equal(new Vector2(270, 480), screen);
        var back = GameUtil.ScreenToWorld(facade, new Vector3(screen, 10));
        Assert.True(Vector3.DistanceSquared(new Vector3(0, 0, 10), back) < 1e-6f);
        Assert.Equal(0.5f, GameUtil.WorldToViewport(facade.Camera, new Vector3(0, 0, 5)).X, 5);
        Assert.True(Vector3.DistanceSquared(new Vector3(0, 0, 3), GameUtil.ViewportToWorld(facade.Camera, new Vector3(0.5f, 0.5f, 3))) < 1e-6f);

        // Without a camera the conversions return zero instead of throwing; the casts select the
        // overload.
        Assert.Equal(Vector2.Zero, GameUtil.WorldToScreen((Camera?)null, Vector3.One));
        Assert.Equal(Vector3.Zero, GameUtil.ScreenToWorld((CameraBehaviour?)null, Vector3.One));
    }
}
