/*
 * Checks ray queries against boxes, spheres and capsules with distances worked out by hand. Build
 * sets up a named scene through Add, and the theories then cast one ray into it and compare the
 * collider, distance, point or normal. The facts cover what a hit reports about bodies, how the
 * set of colliders follows enabling and destruction, and queries for a single collider or for all
 * hits. Default shapes are one unit across, so a box or sphere centred at z = 10 is met at 9.5 by
 * a ray from the origin along z.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private const float Inf = float.PositiveInfinity;
    private const int Every = Layers.Everything;
    /// <summary>
    /// A mask holds one bit per layer number, so masks combine with |, as in TargetMask |
    /// FieldMask.
    /// </summary>
    private const int FieldMask = 1 << Layers.Field;
    private const int TargetMask = 1 << Layers.Target;

    private readonly TestApp test = new();

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The position is local to the parent, because the parent is set first with keepWorldPose off.
    /// Without a parent it is the world position.
    /// </summary>
    private static T Add<T>(string name, Vector3 position, int layer = Layers.Default, Transform? parent = null) where T : Collider, new()
    {
        var go = new GameObject(name) { Layer = layer };
        if (parent is not null)
        {
            go.Transform.SetParent(parent, keepWorldPose: false);
        }
        go.Transform.LocalPosition = position;
        return go.AddComponent<T>();
    }

    // "Near" (Target) at z = 5 is added after "Far" (Field) at z = 10, so the nearest wins over the order of adding.
    private void Build(string scene)
    {
        switch (scene)
        {
            case "two":
            case "disabled":
            case "inactive":
            case "inactive-parent":
            case "trigger":
            case "destroyed":
                Add<BoxCollider>("Far", new Vector3(0, 0, 10), Layers.Field);
                // The holder stays at the origin, so "Near" keeps its world z of 5 and can be
                // switched off through its parent.
                var holder = new GameObject("Holder");
                var near = Add<BoxCollider>("Near", new Vector3(0, 0, 5), Layers.Target, holder.Transform);
                if (scene == "disabled")
                {
                    near.Enabled = false;
                }
                else if (scene == "inactive")
                {
                    near.GameObject.SetActive(false);
                }
                else if (scene == "inactive-parent")
                {
                    holder.SetActive(false);
                }
                else if (scene == "trigger")
                {
                    near.IsTrigger = true;
                }
                else if (scene == "destroyed")
                {
                    EngineObject.Destroy(near.GameObject);
                    // Destroy takes effect during a frame, so without this one the collider would
                    // still be hit.
                    test.Frames(1);
                }
                break;
            case "box-yaw90-long":
                // Yaw 90 lays the stretched x axis along z: half of 4 is 2, so the front is at 10
                // - 2 = 8, while the width across the ray stays 1 and a ray at x = 0.6 misses.
                // Rotation and scale change after the collider was added, so the query has to use
                // the current transform.
                Add<BoxCollider>("Box", new Vector3(0, 0, 10)).Transform.LocalRotation = Rotation3.Euler(0, 90, 0);
                GameObject.Find("Box")!.Transform.LocalScale = new Vector3(4, 1, 1);
                break;
            case "box-yaw45-wide":
                var box = Add<BoxCollider>("Box", new Vector3(0, 0, 10));
                // The ray meets the thin side at 45 degrees, so the half depth of 0.5 becomes 0.5
                // / cos 45 = 0.7071 along the ray, and 10 - 0.7071 = 9.2929.
                box.Transform.LocalRotation = Rotation3.Euler(0, 45, 0);
                box.Transform.LocalScale = new Vector3(3, 1, 1);
                break;
            case "box-parent-scaled":
                var parent = new GameObject("Parent");
                parent.Transform.LocalPosition = new Vector3(0, 0, 10);
                // The scale comes from the parent alone: a depth of 4 puts the front at 8, as in
                // the long box.
                parent.Transform.LocalScale = new Vector3(1, 1, 4);
                Add<BoxCollider>("Box", Vector3.Zero, parent: parent.Transform);
                break;
            case "sphere-tall":
                // A sphere stays a sphere under uneven scale and takes the largest factor: 0.5 * 3
                // = 1.5, so the front is at 8.5. At x = 1 the half chord is sqrt(2.25 - 1) =
                // 1.1180, giving 8.8820.
                Add<SphereCollider>("Ball", new Vector3(0, 0, 10)).Transform.LocalScale = new Vector3(1, 3, 1);
                break;
            case "capsule-y":
                var upright = Add<CapsuleCollider>("Pill", new Vector3(0, 0, 10));
                // Height includes both caps. With radius 0.5 the straight part ends at y = 1.5 and
                // the tip is at 2. A ray at y = 1.8 is 0.3 into the cap: sqrt(0.25 - 0.09) = 0.4,
                // so it hits at 9.6.
                upright.Height = 4;
                break;
            case "capsule-x":
                var lying = Add<CapsuleCollider>("Pill", new Vector3(0, 0, 10));
                lying.Height = 4;
                // Direction 0 lays the capsule along x, so x = 1.5 still meets the full radius and
                // y = 0.6 passes over it.
                lying.Direction = 0;
                break;
            default:
                // A misspelled scene name fails here; otherwise an empty scene would satisfy the
                // rows that expect no hit.
                throw new ArgumentException(scene);
        }
    }

    /// <summary>
    /// The limit is inclusive: 4.5 reaches a face at 4.5 and 4.4 does not. A ray that starts inside
    /// "Near" at z = 5 skips it and finds "Far" 4.5 further on. For "inactive-parent" hitTriggers
    /// is true, which must not bring an inactive collider back.
    /// </summary>
    [Theory]
    [InlineData("two", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Near", 4.5f)]
    [InlineData("two", 0, 0, 0, 0, 0, 1, Inf, FieldMask, false, "Far", 9.5f)]
    [InlineData("two", 0, 0, 0, 0, 0, 1, Inf, TargetMask | FieldMask, false, "Near", 4.5f)]
    [InlineData("two", 0, 0, 0, 0, 0, 1, Inf, 1 << Layers.Default, false, null, 0f)]
    [InlineData("two", 0, 0, 0, 0, 0, 1, 4.4f, Every, false, null, 0f)]
    [InlineData("two", 0, 0, 0, 0, 0, 1, 4.5f, Every, false, "Near", 4.5f)]
    [InlineData("two", 0, 0, 0, 0, 0, -1, Inf, Every, false, null, 0f)]
    [InlineData("two", 0, 0, 5, 0, 0, 1, Inf, Every, false, "Far", 4.5f)]
    [InlineData("two", 0.6f, 0, 0, 0, 0, 1, Inf, Every, false, null, 0f)]
    [InlineData("disabled", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Far", 9.5f)]
    [InlineData("inactive", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Far", 9.5f)]
    [InlineData("inactive-parent", 0, 0, 0, 0, 0, 1, Inf, Every, true, "Far", 9.5f)]
    [InlineData("destroyed", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Far", 9.5f)]
    [InlineData("trigger", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Far", 9.5f)]
    [InlineData("trigger", 0, 0, 0, 0, 0, 1, Inf, Every, true, "Near", 4.5f)]
    [InlineData("box-yaw90-long", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Box", 8f)]
    [InlineData("box-yaw90-long", 0.6f, 0, 0, 0, 0, 1, Inf, Every, false, null, 0f)]
    [InlineData("box-yaw45-wide", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Box", 9.292893f)]
    [InlineData("box-parent-scaled", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Box", 8f)]
    [InlineData("sphere-tall", 0, 0, 0, 0, 0, 1, Inf, Every, false, "Ball", 8.5f)]
    [InlineData("sphere-tall", 1, 0, 0, 0, 0, 1, Inf, Every, false, "Ball", 8.881966f)]
    [InlineData("capsule-y", 0, 1.5f, 0, 0, 0, 1, Inf, Every, false, "Pill", 9.5f)]
    [InlineData("capsule-y", 0, 1.8f, 0, 0, 0, 1, Inf, Every, false, "Pill", 9.6f)]
    [InlineData("capsule-y", 0, 2.1f, 0, 0, 0, 1, Inf, Every, false, null, 0f)]
    [InlineData("capsule-y", 0, 5, 10, 0, -1, 0, Inf, Every, false, "Pill", 3f)]
    [InlineData("capsule-x", 1.5f, 0, 0, 0, 0, 1, Inf, Every, false, "Pill", 9.5f)]
    [InlineData("capsule-x", 0, 0.6f, 0, 0, 0, 1, Inf, Every, false, null, 0f)]
    public void Raycast_finds_the_nearest_accepted_collider(string scene, float ox, float oy, float oz, float dx, float dy, float dz,
        float maxDistance, int mask, bool hitTriggers, string? expected, float distance)
    {
        Build(scene);
        var ray = new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz));

        // The full name is needed because inside this namespace plain Physics means
        // Sniper.Engine.Tests.Physics.
        var hit = Sniper.Engine.Physics.Raycast(ray, out var info, maxDistance, mask, hitTriggers);

        Assert.Equal(expected is not null, hit);
        if (expected is not null)
        {
            Assert.Equal(expected, info.Collider!.Name);
            Assert.Equal(distance, info.Distance, 4);
            // The hit point must lie on the ray at the expected distance, which ties Point and
            // Distance together.
            Assert.True(Rotation3.Approximately(ray.GetPoint(distance), info.Point) || Vector3.Distance(ray.GetPoint(distance), info.Point) < 1e-4f);
        }
    }

    /// <summary>
    /// For the box turned by 45 degrees, the face towards the ray has its local normal -z turned to
    /// (-0.7071, 0, -0.7071). The normal follows the surface, not the reversed ray.
    /// </summary>
    [Theory]
    [InlineData("box-yaw45-wide", 0, 0, 0, 0, 0, 1, -0.70710677f, 0, -0.70710677f)]
    [InlineData("box-yaw90-long", 0, 0, 20, 0, 0, -1, 0, 0, 1)]
    [InlineData("sphere-tall", 0, 0, 0, 0, 0, 1, 0, 0, -1)]
    [InlineData("capsule-y", 0, 5, 10, 0, -1, 0, 0, 1, 0)]
    [InlineData("capsule-y", 5, 0, 10, -1, 0, 0, 1, 0, 0)]
    public void Hit_normal_points_out_of_the_surface(string scene, float ox, float oy, float oz, float dx, float dy, float dz, float nx, float ny, float nz)
    {
        Build(scene);

        Assert.True(Sniper.Engine.Physics.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out var hit));

        Assert.True(Vector3.Distance(new Vector3(nx, ny, nz), hit.Normal) < 1e-4f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Hit_reports_the_rigid_body_of_a_parent_and_its_transform()
    {
        var rig = new GameObject("Rig");
        var body = rig.AddComponent<Rigidbody>();
        // The collider sits on a child and the body on its parent, so the hit has to look upwards
        // for the body. Transform is then the body's; for a collider without a body it is the
        // collider's own.
        var head = Add<SphereCollider>("Head", new Vector3(0, 0, 10), Layers.Target, rig.Transform);
        var loose = Add<SphereCollider>("Loose", new Vector3(3, 0, 10));

        Assert.True(Sniper.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Same(head, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
        Assert.Same(rig.Transform, hit.Transform);

        Assert.True(Sniper.Engine.Physics.Raycast(new Ray(new Vector3(3, 0, 0), Vector3.UnitZ), out var plain));
        Assert.Same(loose, plain.Collider);
        Assert.Null(plain.Rigidbody);
        Assert.Same(loose.Transform, plain.Transform);
    }

    [Fact]
    public void Registry_follows_enable_activation_and_destruction()
    {
        var box = Add<BoxCollider>("Box", new Vector3(0, 0, 10));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        var world = test.App.Physics;

        box.Enabled = false;
        Assert.False(Sniper.Engine.Physics.Raycast(ray, out _));
        box.Enabled = true;
        Assert.True(Sniper.Engine.Physics.Raycast(ray, out _));
        box.GameObject.SetActive(false);
        // An inactive object leaves the world's list altogether, and activating it again enters it
        // once, not twice.
        Assert.Empty(world.Colliders);
        box.GameObject.SetActive(true);
        Assert.Single(world.Colliders);

        EngineObject.Destroy(box.GameObject);
        // A destroyed object can still be hit until the next frame has run.
        Assert.True(Sniper.Engine.Physics.Raycast(ray, out _));
        test.Frames(1);
        Assert.False(Sniper.Engine.Physics.Raycast(ray, out _));
        Assert.Empty(world.Colliders);
    }

    [Fact]
    public void Collider_raycast_tests_that_collider_alone()
    {
        var back = Add<BoxCollider>("Back", new Vector3(0, 0, 10), Layers.UI);
        Add<BoxCollider>("Front", new Vector3(0, 0, 5));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        // "Front" stands in the way at z = 5 and must not matter. The distance limit and Enabled
        // still count: 9 falls short of 9.5.
        Assert.True(back.Raycast(ray, out var hit, 100));
        Assert.Same(back, hit.Collider);
        Assert.Equal(9.5f, hit.Distance, 4);
        Assert.False(back.Raycast(ray, out _, 9));
        back.Enabled = false;
        Assert.False(back.Raycast(ray, out _, 100));
    }

    [Fact]
    public void Raycast_all_lists_every_hit_nearest_first_and_a_full_buffer_keeps_the_nearest()
    {
        // Added out of order, so a list in the order of adding would fail.
        Add<SphereCollider>("C", new Vector3(0, 0, 30));
        Add<SphereCollider>("A", new Vector3(0, 0, 10));
        Add<SphereCollider>("B", new Vector3(0, 0, 20));
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);

        var all = Sniper.Engine.Physics.RaycastAll(ray);
        Assert.Equal(new[] { "A", "B", "C" }, all.Select(h => h.Collider!.Name));

        // With room for two of three hits, the buffer must hold A and B. Stopping at the first two
        // found could leave C in it.
        var two = new RaycastHit[2];
        Assert.Equal(2, Sniper.Engine.Physics.RaycastNonAlloc(ray, two));
        Assert.Equal(new[] { "A", "B" }, two.Select(h => h.Collider!.Name));
    }
}
