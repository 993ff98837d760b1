/*
 * Follows a shot from the button press or Controller.Shoot through to its results: target lives,
 * score, counter, impact, kick, prompts and the clear screen. SniperFixture puts the camera at the
 * origin looking along +z, so objects placed on that axis are hit without aiming. Most tests start
 * the stage, open the scope and fire, then check at once for immediate effects or after Run for
 * delayed ones. The last test leaves the fixture out and checks the impact template by itself.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Gameplay;

public sealed class ShotTests
{
    /// <summary>
    /// At 0.01 s a frame the holds last 20, 14 and 3 frames. Only the first fires, so the limit
    /// lies above 0.14 s and no higher than 0.2 s.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1)]
    [InlineData(0.14f, 0)]
    [InlineData(0.03f, 0)]
    public void A_press_on_the_shoot_button_fires_once_when_held_long_enough_and_a_short_tap_closes_the_scope(float hold, int shots)
    {
        using var f = new SniperFixture();
        f.Target("Far", new Vector3(0, -0.9f, 60));
        f.Run(0.1f);
        f.Press(SniperFixture.ButtonCentre);
        f.Run(hold);
        Assert.True(f.Scope.Is());
        Assert.True(f.Stage.IsPlay());
        // While the scope is held open neither prompt shows.
        Assert.False(f.ShootPrompt.Enabled);
        Assert.False(f.ExplorePrompt.Enabled);
        f.Release();
        f.Run(0.05f);
        Assert.Equal(shots, f.Events("shot").Count);
        f.Run(0.5f);
        Assert.False(f.Scope.Is());
        Assert.True(f.ShootPrompt.Enabled);
        Assert.False(f.ExplorePrompt.Enabled);

        // This point is well outside the button, which is 120 wide and centred on (450, 120). The
        // 0.3 s hold is long enough to fire, so only the position can explain the missing shot.
        f.Press(new Vector2(270, 600));
        f.Run(0.3f);
        f.Release();
        f.Run(1);
        Assert.Equal(shots, f.Events("shot").Count);
        Assert.False(f.Scope.Is());
        Assert.Equal(60, f.Lens.FieldOfView, 1);
    }

    [Fact]
    public void A_hit_on_a_target_takes_its_life_and_rewrites_the_counter_at_once()
    {
        using var f = new SniperFixture();
        // Feet at y -0.9 bring the middle of the 1.8 high capsule to y 0, right on the line of
        // fire.
        var a = f.Target("A", new Vector3(0, -0.9f, 40));
        // B stands 8 units to the side, out of the shot's path, and keeps one life in play after A
        // dies.
        f.Target("B", new Vector3(8, -0.9f, 40));
        f.Run(0.05f);
        Assert.Equal("X2", f.CounterLabel.Text);
        f.Stage.OnStart();
        f.OpenScope();
        Assert.True(f.Controller.Shoot());
        // No frame has run since the shot, so the life, the label and the score must all change
        // inside Shoot.
        Assert.Equal("X1", f.CounterLabel.Text);
        Assert.Equal(1, TargetBehaviour.GetLifes());
        Assert.False(a.IsLife(true));
        Assert.Equal(100, f.Stage.GetScore());
        // The collider is on the child "Body", yet the event names the root that carries the
        // TargetBehaviour.
        Assert.Contains("\"hit\":\"A\"", f.Events("shot")[0]);
        Assert.Single(f.Events("target-died"));
        Assert.False(f.Controller.Shoot());
    }

    [Fact]
    public void A_hit_on_the_field_leaves_an_impact_and_kills_nothing()
    {
        using var f = new SniperFixture();
        f.Target("Behind", new Vector3(0, -0.9f, 40));
        f.Box("Wall", new Vector3(0, 0, 20), Layers.Field);
        f.Stage.OnStart();
        f.OpenScope();
        f.Controller.Shoot();
        var impact = GameObject.Find("BulletImpact");
        Assert.NotNull(impact);
        // The wall is 0.5 deep and centred at z 20, so its near face is at 20 - 0.25 = 19.75.
        Assert.Equal(19.75f, impact.Transform.Position.Z, 3);
        Assert.Equal(1, TargetBehaviour.GetLifes());
        Assert.Contains("\"hit\":null", f.Events("shot")[0]);
    }

    [Fact]
    public void A_shot_into_empty_space_spawns_nothing_and_still_kicks_and_closes_the_scope()
    {
        using var f = new SniperFixture();
        f.Stage.OnStart();
        f.OpenScope();
        f.Controller.Shoot();
        Assert.Null(GameObject.Find("BulletImpact"));
        Assert.True(f.Kick.Enabled);
        // The scope is still open after 34 frames and shut after 37, which brackets the closing
        // delay between 0.34 and 0.37 s.
        f.Run(0.34f);
        Assert.True(f.Scope.Is());
        f.Run(0.03f);
        Assert.False(f.Scope.Is());
        f.Run(0.05f);
        Assert.True(f.ShootPrompt.Enabled);
        Assert.False(f.ExplorePrompt.Enabled);
    }

    [Fact]
    public void The_dead_target_stays_until_five_seconds_after_the_hit()
    {
        using var f = new SniperFixture();
        var target = f.Target("A", new Vector3(0, -0.9f, 40));
        f.Target("B", new Vector3(9, -0.9f, 40));
        f.Stage.OnStart();
        f.OpenScope();
        f.Controller.Shoot();
        // 490 frames here and 11 below make 5.01 s, just past the removal time.
        f.Run(4.9f);
        Assert.True(target.IsAlive());
        // GetTargets still lists the dead target while its object exists, unlike GetLifes, which
        // drops it at the hit.
        Assert.Equal(2, TargetBehaviour.GetTargets().Count);
        f.Run(0.11f);
        Assert.False(target.IsAlive());
        Assert.Single(TargetBehaviour.GetTargets());
    }

    [Fact]
    public void The_last_kill_clears_the_stage_and_the_clear_screen_opens_a_second_later()
    {
        // The clear screen is created from a template, so the test registers one under the name
        // ViewClear looks up.
        using var f = new SniperFixture(r => r.RegisterTemplate(ViewClear.ResourceName, () =>
        {
            var screen = new GameObject("Clear", ui: true);
            screen.AddComponent<ViewClear>();
            return screen;
        }));
        var play = new GameObject("Play").AddComponent<PlayBehaviour>();
        play.uiCanvas = new GameObject("Canvas", ui: true).AddComponent<CanvasBehaviour>();
        f.Target("Only", new Vector3(0, -0.9f, 40));
        f.Stage.OnStart();
        f.OpenScope();
        f.Controller.Shoot();
        Assert.Equal("X0", f.CounterLabel.Text);
        Assert.False(f.Stage.IsPlay());
        Assert.Single(f.Events("stage-cleared"));
        // Is(true) already counts the screen that is on its way, while IsOpen stays false until it
        // really appears, between 0.95 and 1.05 s after the kill.
        Assert.True(ViewClear.Is(true));
        f.Run(0.95f);
        Assert.False(ViewClear.IsOpen);
        f.Run(0.1f);
        Assert.True(ViewClear.IsOpen);
    }

    /// <summary>
    /// A front box that stops the shot gives an impact at 10 - 0.25 = 9.75. One that lets it pass
    /// leaves the back box to take it at 30 - 0.25 = 29.75.
    /// </summary>
    [Theory]
    [InlineData(Layers.Default, true)]
    [InlineData(Layers.Field, true)]
    [InlineData(Layers.Target, true)]
    [InlineData(Layers.TransparentFX, false)]
    [InlineData(Layers.UI, false)]
    public void The_shot_stops_only_on_the_shot_layers(int layer, bool stops)
    {
        using var f = new SniperFixture();
        f.Box("Front", new Vector3(0, 0, 10), layer);
        f.Box("Back", new Vector3(0, 0, 30), Layers.Field);
        f.Stage.OnStart();
        f.OpenScope();
        f.Controller.Shoot();
        var impact = GameObject.Find("BulletImpact");
        Assert.Equal(stops ? 9.75f : 29.75f, impact!.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_disabled_collider_lets_the_shot_through_and_a_rigid_body_decides_the_layer()
    {
        using var f = new SniperFixture();
        f.Box("Off", new Vector3(0, 0, 10), Layers.Field).Enabled = false;
        var body = new GameObject("Body") { Layer = Layers.Default };
        body.Transform.LocalPosition = new Vector3(0, 0, 20);
        body.AddComponent<Rigidbody>().IsKinematic = true;
        // The collider's own object is on Target but its rigid body is on Default. The body's
        // layer wins, so the shot leaves an impact at 20 - 1 = 19 and both targets keep their
        // lives.
        var part = new GameObject("Part") { Layer = Layers.Target };
        part.Transform.SetParent(body.Transform, keepWorldPose: false);
        part.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        part.AddComponent<TargetBehaviour>();
        f.Target("Other", new Vector3(30, 0, 0));
        f.Stage.OnStart();
        f.OpenScope();
        f.Controller.Shoot();
        Assert.Equal(19f, GameObject.Find("BulletImpact")!.Transform.Position.Z, 3);
        Assert.Equal(2, TargetBehaviour.GetLifes());
    }

    [Fact]
    public void The_impact_effect_removes_itself_once_its_particles_are_spent()
    {
        // Uses the game's own templates because the fixture registers a bare object as the impact,
        // with no particles to wait for.
        using var test = new GameTestApp(resources: GameplayTemplates.Register);
        var impact = TemplateSpawner.SpawnTemplateAt(new Vector3(1, 2, 3), SnipeController.ImpactPath);
        Assert.NotNull(impact);
        Assert.Equal(new Vector3(1, 2, 3), impact.Position);
        test.Frames(5);
        Assert.True(impact.GameObject.GetComponent<ParticleSystem>()!.ParticleCount > 0);
        test.Frames(120);
        Assert.True(impact.IsDestroyed);
        // A path with no registered template gives null instead of throwing.
        Assert.Null(TemplateSpawner.SpawnTemplateAt(Vector3.Zero, "Effects/Nothing"));
        Assert.Null(TemplateSpawner.SpawnTemplateAt(Vector3.Zero, ""));
    }
}
