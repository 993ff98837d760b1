using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A stack of blocks and pillars that can be reset upright and frozen, or knocked over by a push from behind the flag.</summary>
public sealed class GoalFlag : Behaviour
{
    private const float ExplosionForce = 200;
    private const float ExplosionRadius = 50;

    /// <summary>The parent of the blocks (scene).</summary>
    public Transform? blockParent;

    /// <summary>The pillars (scene).</summary>
    public Rigidbody[] pillars = Array.Empty<Rigidbody>();

    /// <summary>Every active rigid body under the block parent, taken at creation.</summary>
    public Rigidbody[] blocks = Array.Empty<Rigidbody>();

    /// <summary>The blocks' local positions at creation.</summary>
    public Vector3[] blockInitPositions = Array.Empty<Vector3>();

    /// <summary>The pillars' local positions at creation.</summary>
    public Vector3[] pillarInitPositions = Array.Empty<Vector3>();

    /// <summary>Collects the blocks and remembers every start place.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        blocks = blockParent.IsAlive() ? blockParent.GameObject.GetComponentsInChildren<Rigidbody>().ToArray() : Array.Empty<Rigidbody>();
        blockInitPositions = Array.ConvertAll(blocks, static b => b.Transform.LocalPosition);
        pillarInitPositions = Array.ConvertAll(pillars, static p => p.Transform.LocalPosition);
    }

    /// <summary>Freezes every block and pillar upright at its start place.</summary>
    public void Init()
    {
        Reset(blocks, blockInitPositions);
        Reset(pillars, pillarInitPositions);
    }

    /// <summary>Releases every block and pillar to physics with a push from one unit behind the flag.</summary>
    public void Touch()
    {
        var origin = Transform.Position - Vector3.UnitZ;
        Push(blocks, origin);
        Push(pillars, origin);
    }

    /// <summary>Resets, waits 3 s of game time, then knocks the stack over.</summary>
    public IEnumerator TestRoutine()
    {
        Init();
        yield return TimeExtensions.WaitGameSeconds(3);
        Touch();
    }

    private static void Reset(Rigidbody[] bodies, Vector3[] places)
    {
        for (var i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            if (!body.IsAlive())
            {
                continue;
            }
            body.IsKinematic = true;
            body.UseGravity = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Transform.LocalPosition = places[i];
            body.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    // An explosion force over one physics step on a unit mass, fading to nothing at the radius.
    private static void Push(Rigidbody[] bodies, Vector3 origin)
    {
        foreach (var body in bodies)
        {
            if (!body.IsAlive())
            {
                continue;
            }
            body.IsKinematic = false;
            body.UseGravity = true;
            var away = body.Position - origin;
            var distance = away.Length();
            if (distance > ExplosionRadius || distance < 1e-6f)
            {
                continue;
            }
            body.Velocity += away / distance * (ExplosionForce * (1 - distance / ExplosionRadius) * Time.FixedDelta);
        }
    }
}
