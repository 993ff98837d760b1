using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A target of a sniper stage: one life, a "Death" fall when shot, gone 5 s later. Every live target sits in one
/// registry, whose live count clears the stage at 0. A knock-down time given in a scene runs down from the
/// target's first frame and then switches its colliders off; the stages give none, since a target that can no
/// longer be hit would still count as live and the stage could never clear.
/// </summary>
public class TargetBehaviour : TransformBehaviour
{
    /// <summary>Seconds from the hit to the removal of the target's object.</summary>
    public const float RemoveDelay = 5f;

    /// <summary>Animator trigger of the fall.</summary>
    public const string DeathTrigger = "Death";

    private static readonly List<TargetBehaviour> targets = new();

    /// <summary>The animator wrapper on the object or a child, taken at creation.</summary>
    protected AnimatorBehaviour? animator;

    /// <summary>Cleared when the target dies; never set again.</summary>
    protected bool isAlive = true;

    /// <summary>Colliders on the object and its active children, taken at creation.</summary>
    protected readonly List<Collider> colliders = new();

    /// <summary>Knock-down countdown in seconds; 0 or less for none.</summary>
    public float knockdownTime;

    /// <summary>Score the stage gains when this target is shot.</summary>
    public int m_score = 100;

    /// <summary>The registry itself: every created target not yet destroyed, in creation order.</summary>
    public static List<TargetBehaviour> GetTargets() => targets;

    /// <summary>Number of registered targets that are live.</summary>
    public static int GetLifes()
    {
        var n = 0;
        foreach (var t in targets)
        {
            if (t.IsAlive() && t.IsLife(true))
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>True while the object's own active flag is on and the target has not died; the argument has no effect.</summary>
    public bool IsLife(bool inHierarchy) => GameUtil.IsActive(_GameObject, true) && isAlive;

    /// <summary>True while a knock-down countdown is running.</summary>
    public bool IsKnockdown() => knockdownTime > 0;

    /// <summary>World position of the target.</summary>
    public Vector3 GetPosition() => Transform.Position;

    /// <summary>The animator wrapper, or none; sets the target up first when that has not happened yet.</summary>
    public AnimatorBehaviour? GetAnimator()
    {
        if (cachedTransform is null)
        {
            OnCreate();
        }
        return animator;
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var first = cachedTransform is null;
        base.OnCreate();
        if (!first)
        {
            return;
        }
        animator = GameObject.GetComponentInChildren<AnimatorBehaviour>(true);
        targets.Add(this);
        colliders.AddRange(GameObject.GetComponentsInChildren<Collider>());
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        targets.Remove(this);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (knockdownTime <= 0)
        {
            return;
        }
        knockdownTime -= Time.Delta;
        if (knockdownTime <= 0)
        {
            DisableColliders();
        }
    }

    /// <summary>A shot struck the target: it dies when it is live.</summary>
    public virtual void Hit()
    {
        if (IsLife(true))
        {
            Die();
        }
    }

    /// <summary>Keeps the target's state; nothing to keep here.</summary>
    public virtual void Save()
    {
    }

    /// <summary>A start-up point for kinds of targets that need one.</summary>
    public virtual void OnStartup()
    {
    }

    /// <summary>Runs last in <see cref="Die"/>.</summary>
    public virtual void OnDied()
    {
    }

    /// <summary>The death: the fall, removal 5 s later, the score, no more shots, out of the live count.</summary>
    public virtual void Die()
    {
        if (!IsLife(true))
        {
            return;
        }
        OnDie();
        Defer.Post(GameUtil.funcDestroy, _GameObject, null, RemoveDelay, 0);
        Save();
        DisableColliders();
        isAlive = false;
        var stage = StageBehaviour.Get();
        if (stage.IsAlive())
        {
            stage.Score(m_score);
        }
        if (Trace.IsOn)
        {
            Trace.Emit("target-died", ("name", _GameObject.Name));
        }
        OnDied();
    }

    /// <summary>Plays the fall.</summary>
    public virtual void OnDie() => GetAnimator()?.Trigger(DeathTrigger);

    private void DisableColliders()
    {
        foreach (var c in colliders)
        {
            if (c.IsAlive())
            {
                c.Enabled = false;
            }
        }
    }
}
