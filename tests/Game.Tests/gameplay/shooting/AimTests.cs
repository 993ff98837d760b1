/*
 * Tests how presses and drags turn the rig, start play and claim finger records. Most tests set
 * the pointer through SniperFixture and then call Run, which gives the controller time to handle
 * it before yaw, pitch, stage or scope are read. One test also calls ONDRAG and ONTOUCHDOWN
 * directly with its own PointerStateEx, to control who owns the touch.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class AimTests
{
    /// <summary>
    /// Lies on the play area box of the scope test, whereas (270, 900) misses it.
    /// </summary>
    private static readonly Vector2 Open = new(270, 480);

    /// <summary>
    /// The same 100 pixels turn further on a narrower screen, in inverse proportion to its width:
    /// 540 is half of 1080, so 6.163 degrees become 12.326.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 6.16296f)]
    [InlineData(720, 1280, 9.24444f)]
    [InlineData(540, 960, 12.32593f)]
    public void A_drag_turns_the_rig_by_the_reference_pixels_it_covers(int width, int height, float degrees)
    {
        using var f = new SniperFixture(width: width, height: height);
        var start = new Vector2(width * 0.5f, height * 0.5f);
        f.Press(start);
        f.Run(0.05f);
        Assert.True(f.Stage.IsPlay());
        f.Move(start + new Vector2(100, 0));
        f.Run(0.02f);
        Assert.Equal(degrees, f.Yaw, 3);
        f.Move(start + new Vector2(100, 40));
        f.Run(0.02f);
        // Only the 40 new pixels upward count, at the same rate as sideways, and upward is
        // negative pitch: about -2.465 degrees at a width of 1080.
        Assert.Equal(-degrees * 0.4f, f.Pitch, 3);
        f.Release();
        f.Run(0.05f);
        Assert.Empty(f.Events("shot"));
    }

    [Fact]
    public void With_the_scope_closed_a_drag_turns_only_on_the_play_area_and_with_it_open_anywhere()
    {
        using var f = new SniperFixture();
        var play = new GameObject("Play").AddComponent<PlayBehaviour>();
        play.mainCamera = f.Camera;
        var area = f.Box("Area", new Vector3(0, 0, 20), Layers.TransparentFX, new Vector3(10, 4, 1));
        area.GameObject.AddComponent<BoundaryBehaviour>();
        f.Press(new Vector2(270, 900));
        f.Run(0.05f);
        f.Move(new Vector2(300, 900));
        f.Run(0.02f);
        Assert.Equal(0, f.Yaw, 4);
        f.Release();
        f.Run(0.02f);
        f.Press(Open);
        f.Run(0.05f);
        f.Move(Open + new Vector2(30, 0));
        f.Run(0.02f);
        Assert.True(f.Yaw > 1);
        f.Release();
        f.Run(0.02f);
        // The yaw from the drag on the area stays, so the last check measures from here.
        var before = f.Yaw;
        f.Scope.ON();
        // The same drag that turned nothing with the scope closed now has to turn the rig.
        f.Press(new Vector2(270, 900));
        f.Run(0.05f);
        f.Move(new Vector2(300, 900));
        f.Run(0.02f);
        Assert.True(f.Yaw > before + 1);
    }

    [Fact]
    public void Before_play_drags_do_nothing_and_a_touch_on_the_interface_nobody_claimed_is_declined()
    {
        using var f = new SniperFixture();
        var record = new PointerStateEx();
        // Makes the controller the owner by hand, so that the refused drag is due to play not
        // having begun and not to a missing owner.
        record.Capture(f.Controller, Open);
        Assert.False(f.Controller.ONDRAG(Open + new Vector2(40, 0), record));
        Assert.Equal(0, f.Yaw, 4);
        f.Move(SniperFixture.ButtonCentre);
        f.Run(0.02f);
        Assert.True(InputGate.IsOverUi());
        // Same point, different owner: a record nobody has captured is declined and play does not
        // start, while the record captured above is accepted and starts it.
        Assert.False(f.Controller.ONTOUCHDOWN(SniperFixture.ButtonCentre, new PointerStateEx()));
        Assert.False(f.Stage.IsPlay());
        Assert.True(f.Controller.ONTOUCHDOWN(SniperFixture.ButtonCentre, record));
        Assert.True(f.Stage.IsPlay());
        Assert.True(f.ExplorePrompt.Enabled);
        Assert.False(f.ShootPrompt.Enabled);
    }

    [Fact]
    public void A_press_with_the_right_button_uses_finger_record_one()
    {
        using var f = new SniperFixture();
        f.Press(SniperFixture.ButtonCentre, mouseButton: 1);
        f.Run(0.05f);
        Assert.True(f.Scope.Is());
        // Mouse button 1 maps to finger record 1, and record 0 must stay without an owner.
        Assert.True(FingerTable.Find(1)!.IsCapturedBy(f.Controller));
        Assert.Null(FingerTable.Find(0)!.owner);
    }
}
