/*
 * Checks the small per-frame behaviours that follow a target, return a stray, spin or blink. Each
 * test builds its objects directly, moves time on with Frames and reads the transform or the
 * graphic afterwards. Several of them need a frame before the target or the object is moved, so
 * that the behaviour starts from the original position. Where the step length matters it is set to
 * 0.25 s, which keeps the sums exact.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Components;

public sealed class FollowerTests
{
    /// <summary>
    /// The gap is 6 in x and 1 in y. At 60 frames a second a transit of 10 closes 10/60 of it,
    /// giving x = 1 and y = 2.1667; 60 closes it all, and 0 means jump straight there. Keeping the
    /// height leaves y at 2.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 6f, 3f)]
    [InlineData(10f, false, 1f, 2.1667f)]
    [InlineData(60f, false, 6f, 3f)]
    [InlineData(10f, true, 1f, 2f)]
    public void Tracking_closes_its_share_of_the_gap_each_frame(float transit, bool keepHeight, float x, float y)
    {
        using var app = new GameTestApp();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(6, 3, 0);
        var follower = new GameObject("Follower");
        follower.Transform.Position = new Vector3(0, 2, 0);
        var tracking = follower.AddComponent<TrackingBehaviour>();
        tracking.transit = transit;
        tracking.ConstraintsY = keepHeight;
        tracking.ON(target.Transform);

        app.Frames();

        Assert.Equal(x, follower.Transform.Position.X, 3);
        Assert.Equal(y, follower.Transform.Position.Y, 3);
    }

    [Fact]
    public void Tracking_without_a_target_sleeps()
    {
        using var app = new GameTestApp();
        var target = new GameObject("Target");
        var tracking = new GameObject("Follower").AddComponent<TrackingBehaviour>();
        // A null target disables the component at once, while a destroyed one is noticed only as
        // frames run.
        tracking.ON(null);
        Assert.False(tracking.Enabled);

        tracking.ON(target.Transform);
        Assert.True(tracking.Is());
        EngineObject.Destroy(target);
        app.Frames(2);

        Assert.False(tracking.Enabled);
        Assert.False(tracking.Is());
    }

    [Fact]
    public void Copier_and_attachment_follow_their_targets()
    {
        using var app = new GameTestApp();
        var target = new GameObject("Target");
        var copier = new GameObject("Copier");
        copier.AddComponent<TrackingBehaviour2>().m_target = target.Transform;
        var attached = new GameObject("Attached");
        attached.Transform.Position = new Vector3(0, 1, 0);
        attached.AddComponent<AttachBehaviour>().target = target.Transform;
        // Has to run before the target moves: the attached object keeps its offset of (0, 1, 0)
        // from this moment, whereas the copier takes over the bare position.
        app.Frames();

        target.Transform.Position = new Vector3(5, 0, 0);
        app.Frames();

        Assert.Equal(new Vector3(5, 0, 0), copier.Transform.Position);
        Assert.Equal(new Vector3(5, 1, 0), attached.Transform.Position);
    }

    /// <summary>
    /// The distance is left at the component's default, and the limit itself counts as astray: 4.99
    /// stays and 5 is put back.
    /// </summary>
    [Theory]
    [InlineData(4.99f, false)]
    [InlineData(5f, true)]
    public void ResetPosition_puts_a_stray_back_from_its_distance_on(float distance, bool reset)
    {
        using var app = new GameTestApp();
        var go = new GameObject("Stray");
        go.AddComponent<ResetPosition>();
        app.Frames();

        go.Transform.Position = new Vector3(distance, 0, 0);
        app.Frames();

        Assert.Equal(reset ? 0f : distance, go.Transform.Position.X);
    }

    [Fact]
    public void Rotation_turns_about_its_own_up_axis_and_stops_with_time()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Spinner");
        // Tilted by 90 degrees so that its own up axis differs from the world's; a turn about the
        // world axis would give another result.
        go.Transform.LocalRotation = Rotation3.Euler(0, 0, 90);
        go.AddComponent<Rotation>().vRotation = new Vector3(0, 90, 0);

        app.Frames(4);
        // 90 degrees a second for four steps of 0.25 s is 90 degrees. Multiplying on the right
        // applies the turn in the object's own axes.
        var expected = Rotation3.Euler(0, 0, 90) * Rotation3.Euler(0, 90, 0);
        // The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(go.Transform.LocalRotation, expected)) > 0.9999f);

        Time.Scale = 0;
        app.Frames(4);
        Assert.True(MathF.Abs(Quaternion.Dot(go.Transform.LocalRotation, expected)) > 0.9999f);
    }

    [Fact]
    public void Flicker_shows_its_graphic_in_the_first_second_of_every_two()
    {
        using var app = new GameTestApp(dt: 0.25);
        var go = new GameObject("Blinker", ui: true);
        var image = go.AddComponent<Image>();
        go.AddComponent<Flicker>();
        var seen = new List<bool>();
        for (var frame = 1; frame <= 10; frame++)
        {
            app.Frames();
            // These frames fall at 0.5, 1.5 and 2.5 s, midway between the switches at whole
            // seconds, so a difference of one frame cannot change the answer.
            if (frame is 2 or 6 or 10)
            {
                seen.Add(image.Enabled);
            }
        }

        Assert.Equal(new[] { true, false, true }, seen);
    }
}
