/*
 * Checks trigger callbacks, rigid body movement and overlap queries. The trigger tests share
 * Scene, which puts a trigger box at the origin and a kinematic sphere at x = -5; a test moves the
 * body, runs frames and reads what the recorders wrote down. Movement and trigger events happen in
 * the fixed step, so nothing shows until Frames has run. The overlap theories query straight after
 * building a shape, using sizes just inside and just outside the computed gap.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Engine.Tests.Physics;

public sealed class TriggerAndBodyTests : IDisposable
{
    // One fixed step a frame.
    private readonly TestApp test = new(dt: 0.02);

    public void Dispose() => test.Dispose();

    private sealed class Recorder : Behaviour, ITriggerHandler
    {
        public List<string> Events { get; } = new();

        public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

        public void OnTriggerStay(Collider other) => Events.Add("stay " + other.Name);

        public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);
    }

    /// <summary>
    /// Implements the exit callback alone, showing that a handler may leave out the others. As a
    /// second handler on the zone, it also shows that an event reaches each of them.
    /// </summary>
    private sealed class ExitOnly : Behaviour, ITriggerHandler
    {
        public int Exits { get; private set; }

        public void OnTriggerExit(Collider other) => Exits++;
    }

    private static (Recorder Zone, Recorder Mover, Rigidbody Body) Scene()
    {
        var zone = new GameObject("Zone");
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        var zoneRecorder = zone.AddComponent<Recorder>();
        var mover = new GameObject("Mover");
        mover.Transform.Position = new Vector3(-5, 0, 0);
        var body = mover.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        // The box reaches 0.5 and the sphere 0.25, so they touch only when their centres are
        // within 0.75 along x. Both -5 and 5 are far outside.
        mover.AddComponent<SphereCollider>().Radius = 0.25f;
        return (zoneRecorder, mover.AddComponent<Recorder>(), body);
    }

    [Fact]
    public void Trigger_reports_enter_stay_and_exit_to_both_sides()
    {
        var (zone, mover, body) = Scene();
        test.Frames(2);
        Assert.Empty(zone.Events);

        body.MovePosition(Vector3.Zero);
        // The step that finds a new overlap reports enter without a stay; stay begins with the
        // next step.
        test.Frames(1);
        Assert.Equal(new[] { "enter Mover" }, zone.Events);
        Assert.Equal(new[] { "enter Zone" }, mover.Events);

        test.Frames(2);
        Assert.Equal(new[] { "enter Mover", "stay Mover", "stay Mover" }, zone.Events);

        body.MovePosition(new Vector3(5, 0, 0));
        // The first step reports the exit in place of a stay, and the second must add nothing.
        test.Frames(2);
        Assert.Equal(new[] { "enter Mover", "stay Mover", "stay Mover", "exit Mover" }, zone.Events);
        Assert.Equal("exit Zone", mover.Events[^1]);
    }

    [Fact]
    public void Destroying_or_disabling_the_other_side_reports_an_exit()
    {
        var (zone, _, body) = Scene();
        var counter = zone.GameObject.AddComponent<ExitOnly>();
        body.MovePosition(Vector3.Zero);
        test.Frames(1);

        // Switching off the collider ends the overlap although the body has not moved, and
        // switching it on again starts a new one with its own enter.
        body.GetComponent<SphereCollider>()!.Enabled = false;
        test.Frames(1);
        Assert.Equal("exit Mover", zone.Events[^1]);
        Assert.Equal(1, counter.Exits);

        body.GetComponent<SphereCollider>()!.Enabled = true;
        test.Frames(1);
        Assert.Equal("enter Mover", zone.Events[^1]);
        EngineObject.Destroy(body.GameObject);
        // Destruction takes hold during a frame, so the second one gives a fixed step that sees
        // the collider gone. The exit still has to carry the name of the destroyed side.
        test.Frames(2);
        Assert.Equal("exit Mover", zone.Events[^1]);
        Assert.Equal(2, counter.Exits);
    }

    [Fact]
    public void Colliders_of_one_body_never_trigger_each_other()
    {
        var (zone, _, _) = Scene();
        var part = new GameObject("Part");
        part.Transform.SetParent(zone.Transform, keepWorldPose: false);
        // The body on the zone takes in the child's collider too. The child's sphere lies inside
        // the trigger box, so the pair would report an enter if the shared body did not rule it
        // out.
        zone.GameObject.AddComponent<Rigidbody>();
        part.AddComponent<SphereCollider>();
        test.Frames(3);

        Assert.Empty(zone.Events);
    }

    [Fact]
    public void Move_position_waits_for_the_fixed_step_and_a_kinematic_body_ignores_velocity()
    {
        var (_, _, body) = Scene();
        body.Velocity = new Vector3(0, 100, 0);

        body.MovePosition(new Vector3(1, 2, 3));
        body.MoveRotation(Rotation3.Euler(0, 90, 0));
        // The move is merely stored at this point; the position changes in the fixed step.
        Assert.Equal(new Vector3(-5, 0, 0), body.Position);

        test.Frames(1);
        Assert.Equal(new Vector3(1, 2, 3), body.Position);
        Assert.True(Rotation3.Approximately(new Vector3(0, 90, 0), body.Transform.EulerAngles) ||
            Vector3.Distance(new Vector3(0, 90, 0), body.Transform.EulerAngles) < 1e-3f);
        // If velocity counted, three steps of 0.02 s at 100 units a second would lift the body by
        // 6.
        test.Frames(3);
        Assert.Equal(new Vector3(1, 2, 3), body.Position);
    }

    [Fact]
    public void Dynamic_body_moves_by_its_velocity_and_stops_at_time_scale_zero()
    {
        var go = new GameObject("Crate");
        var body = go.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(1, 0, 0);

        // Ten steps of 0.02 s at 1 unit a second give 0.2. With time stopped, ten more frames must
        // leave it there.
        test.Frames(10);
        Assert.Equal(0.2f, body.Position.X, 4);

        Time.Scale = 0;
        test.Frames(10);
        Assert.Equal(0.2f, body.Position.X, 4);
    }

    /// <summary>
    /// From z = 1.2 to a surface at 0.5 is 0.7, hence the radii 0.71 and 0.69. Turned by 45
    /// degrees, the box reaches 0.7071, leaving 0.493. At (0.8, 0.8) the edge is 0.3 * 1.4142 =
    /// 0.424 away, so a radius of 0.4 misses although 0.3 on each axis is within it.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0, 0, 1.2f, 0.71f, true)]
    [InlineData("sphere", 0, 0, 1.2f, 0.69f, false)]
    [InlineData("box", 0, 0, 1.2f, 0.71f, true)]
    [InlineData("box", 0, 0, 1.2f, 0.69f, false)]
    [InlineData("box", 45, 0, 1.2f, 0.5f, true)]
    [InlineData("box", 0, 0.7f, 0.7f, 0.35f, true)]
    [InlineData("box", 0, 0.8f, 0.8f, 0.4f, false)]
    [InlineData("capsule", 0, 0, 1.2f, 0.71f, true)]
    [InlineData("capsule", 0, 0, 2.2f, 0.71f, false)]
    public void Overlap_sphere_finds_shapes_by_their_true_volume(string shape, float yaw, float x, float z, float radius, bool expected)
    {
        var go = new GameObject("Shape");
        go.Transform.LocalRotation = Rotation3.Euler(0, yaw, 0);
        switch (shape)
        {
            case "sphere":
                go.AddComponent<SphereCollider>();
                break;
            case "box":
                go.AddComponent<BoxCollider>();
                break;
            default:
                // Lies along z: the sphere at z 1.2 touches its side, at z 2.2 clears its far cap.
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Direction = 2;
                capsule.Height = 3;
                capsule.Center = new Vector3(0.5f, 0, 0);
                break;
        }
        var center = new Vector3(x, 0, z);
        if (shape == "capsule")
        {
            // For the capsule the row's z merely picks a centre. (1.7, 0, 0) is 1.2 from the axis
            // and so 0.7 from the side. (0.5, 0, 2.7) is 1.7 past the segment's end at z = 1 and
            // so 1.2 from the cap.
            center = z < 2 ? new Vector3(1.7f, 0, 0) : new Vector3(0.5f, 0, 2.2f + 0.5f);
        }

        Assert.Equal(expected, Sniper.Engine.Physics.CheckSphere(center, radius));
        Assert.Equal(expected ? 1 : 0, Sniper.Engine.Physics.OverlapSphere(center, radius).Length);
    }

    [Theory]
    [InlineData(0, 1.45f, true)]
    [InlineData(0, 1.55f, false)]
    [InlineData(45, 1.65f, true)]
    [InlineData(45, 1.75f, false)]
    public void Overlap_box_against_a_box_uses_both_orientations(float yaw, float x, bool expected)
    {
        // The half sizes are 1 and 0.5, so the boxes touch up to x = 1.5. Turning the query box by
        // 45 degrees makes its reach 0.7071 and moves the limit to 1.7071.
        new GameObject("Crate").AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var found = Sniper.Engine.Physics.CheckBox(new Vector3(x, 0, 0), Vector3.One * 0.5f, Rotation3.Euler(0, yaw, 0));
        Assert.Equal(expected, found);
    }

    [Theory]
    [InlineData(0.9f, 0, false)]
    [InlineData(1.1f, 0, true)]
    [InlineData(0.65f, 0, false)]
    [InlineData(0.65f, 45, true)]
    public void Overlap_box_against_a_capsule_measures_from_the_whole_segment(float radius, float yaw, bool expected)
    {
        var go = new GameObject("Pole");
        go.Transform.Position = new Vector3(2, 0, 0);
        var capsule = go.AddComponent<CapsuleCollider>();
        // The segment's ends lie well above and below the query box, whose half height is 1, so
        // the nearest point is on its middle. For radius 1.1 the end at y = 1.9 is sqrt(1 + 0.81)
        // = 1.35 away, and measuring from the ends would miss.
        capsule.Height = 6;
        capsule.Radius = radius;

        // The box face at x = 1 leaves a gap of 1 to the axis at x = 2. Turned by 45 degrees, its
        // edge reaches 1.4142 and the gap shrinks to 0.586, which a radius of 0.65 covers.
        var found = Sniper.Engine.Physics.OverlapBox(Vector3.Zero, Vector3.One, Rotation3.Euler(0, yaw, 0));

        Assert.Equal(expected, found.Length == 1);
    }
}
