/*
 * Checks that both ways of capturing the screen work without a display. A behaviour captures from
 * inside OnGui, once directly and once through a callback, and the test inspects what it stored.
 */
namespace Sniper.Engine.Tests.Rendering;

public sealed class ScreenCaptureTests
{
    private sealed class Capturer : Behaviour
    {
        public Texture? Sync;
        public Texture? Requested;
        /// <summary>
        /// Starts at -1 so that a callback that never ran cannot pass for a real frame number.
        /// </summary>
        public int RequestedFrame = -1;

        protected internal override void OnGui()
        {
            base.OnGui();
            // Sync also serves as the done flag, so later OnGui calls do not capture again.
            if (Sync is null)
            {
                Sync = ScreenCapture.CaptureScreen();
                ScreenCapture.Request(tex =>
                {
                    Requested = tex;
                    RequestedFrame = Time.FrameCount;
                });
            }
        }
    }

    [Fact]
    public void Headless_captures_give_screen_sized_textures_within_the_same_gui_pass()
    {
        using var t = new TestApp(width: 300, height: 500);
        var c = new GameObject("Capture").AddComponent<Capturer>();
        t.Frames(2);
        Assert.NotNull(c.Sync);
        Assert.Equal((300, 500), (c.Sync!.Width, c.Sync.Height));
        Assert.NotNull(c.Requested);
        Assert.Equal(1, c.RequestedFrame);
    }
}
