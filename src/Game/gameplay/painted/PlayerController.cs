using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The drag-to-move player: while the primary button is held, the body travels at <see cref="fSpeed"/> toward
/// where the pointer is from where the press began, faces that way and leaves a trail; each move pushes the
/// painted-surface ratio of the stage. It stands still while <see cref="m_hold"/> says the stage is covered, and
/// stops for good once a result screen is open. It takes no touches from the dispatch (it reads the pointer itself
/// in the physics step), and it keeps the score the legacy failed screen shows.
/// </summary>
public sealed class PlayerController : TouchBehaviour, IStageListener
{
    /// <summary>Seconds between two trail particles while the player keeps moving.</summary>
    public const float TrailInterval = 0.065f;

    // Squared distances below this count as standing still (the engine's approximate vector equality).
    private const float MovedEpsilon = 9.9999994e-11f;

    // Offsets shorter than this give no direction.
    private const float DirectionEpsilon = 0.00001f;

    private static PlayerController? instance;

    /// <summary>Travel speed in world units per second.</summary>
    public float fSpeed = 1;

    /// <summary>
    /// While this answers true something covers the stage (a popup, a box, the chest room) and a drag, which then
    /// lands on that cover, moves nothing; none means nothing ever covers it.
    /// </summary>
    public Func<bool>? m_hold;

    private Rigidbody? body;
    private ParticleSystem? trail;
    private int score;
    private Vector2 pressPosition;
    private Vector3 lastTrailPosition;
    private float trailTimer;
    private Vector3 facedLook;
    private Quaternion facedRotation;
    private bool faced;

    /// <summary>The live player, or none.</summary>
    public static PlayerController? Get() => instance.IsAlive() ? instance : null;

    /// <summary>The body the player moves, or none.</summary>
    public Rigidbody? Body => body;

    /// <summary>The trail's particle system, or none.</summary>
    public ParticleSystem? Trail => trail;

    /// <summary>Pointer position (pixels) of the press the current drag is measured from.</summary>
    public Vector2 PressPosition => pressPosition;

    /// <summary>The player's score.</summary>
    public int Score() => score;

    /// <summary>The player's score.</summary>
    public int GetScore() => score;

    /// <summary>Adds to the score and shows the new total.</summary>
    public void Score(int n)
    {
        score += n;
        StageEvents.ScoreChanged(score);
    }

    /// <summary>Zeroes the score, resets the stage when there is one, and shows the score.</summary>
    public void Reset()
    {
        score = 0;
        var stage = StageBehaviour.Get();
        if (stage.IsAlive())
        {
            stage.Reset();
        }
        StageEvents.ScoreChanged(score);
    }

    /// <summary>A stage scene that comes up resets the live player.</summary>
    public void OnStageReset(StageBehaviour stage)
    {
        if (ReferenceEquals(Get(), this))
        {
            Reset();
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        LatestInstance.Take(ref instance, this);
        base.OnCreate();
        StageEvents.Listen(this);
        body = GetComponentInChildren<Rigidbody>();
        trail = GetComponentInChildren<ParticleSystem>();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LatestInstance.Release(ref instance, this);
        StageEvents.Forget(this);
    }

    /// <inheritdoc />
    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        if (StageEvents.IsResultOpen())
        {
            return;
        }
        // Inside the physics step a press stays latched until a step has seen it, so a press made in a frame
        // without a step is not lost and the drag never runs from the press before.
        if (Input.GetMouseButtonDown(0))
        {
            pressPosition = Input.MousePosition;
        }
        if (Input.GetMouseButton(0) && !IsHeld())
        {
            Move(Input.MousePosition - pressPosition, Time.FixedDelta);
        }
        if (body.IsAlive())
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private bool IsHeld() => m_hold is not null && m_hold();

    private void Move(Vector2 offset, float dt)
    {
        var heading = new Vector3(offset.X, 0, offset.Y);
        var length = heading.Length();
        var direction = length > DirectionEpsilon ? heading / length : Vector3.Zero;
        var position = Transform.Position;
        // A zero offset has no direction to face: keep the heading the player has.
        if (direction != Vector3.Zero)
        {
            Face(position, position + heading);
        }
        if (body.IsAlive())
        {
            body.MovePosition(body.Position + direction * (dt * fSpeed));
        }
        var stage = GenericStageBehaviour.Generic();
        if (stage.IsAlive())
        {
            stage.PaintRatioUpdate();
        }
        EmitTrail(position, dt);
    }

    // A drag mostly holds its heading from one physics step to the next, and the same direction from the body gives the
    // same rotation: it is worked out again only when that direction or the body's rotation has changed since.
    private void Face(Vector3 position, Vector3 target)
    {
        var transform = Transform;
        var look = target - position;
        if (faced && transform.Parent is null && look == facedLook && transform.LocalRotation == facedRotation)
        {
            return;
        }
        transform.LookAt(target);
        facedLook = look;
        facedRotation = transform.LocalRotation;
        faced = true;
    }

    private void EmitTrail(Vector3 position, float dt)
    {
        if (Vector3.DistanceSquared(position, lastTrailPosition) < MovedEpsilon)
        {
            return;
        }
        if (trailTimer > 0)
        {
            trailTimer -= dt;
        }
        else
        {
            if (trail.IsAlive())
            {
                trail.Emit(1);
            }
            trailTimer = TrailInterval;
        }
        lastTrailPosition = position;
    }
}
