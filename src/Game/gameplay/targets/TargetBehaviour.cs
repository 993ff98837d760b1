using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A target of a sniper stage: one life, a "Death" fall when shot, gone 5 s later. Every live target sits in one
/// registry, whose live count clears the stage at 0. A target given a knock-down time gets away when that much
/// play has passed without it being shot: it takes cover, leaves the live count and fails the stage.
/// </summary>
public class TargetBehaviour : TransformBehaviour
{
    /// <summary>Seconds from the hit to the removal of the target's object.</summary>
    public const float RemoveDelay = 5f;

    /// <summary>Animator trigger of the fall.</summary>
    public const string DeathTrigger = "Death";

    /// <summary>Animator trigger of the duck behind cover when a target gets away.</summary>
    public const string KnockdownTrigger = "Knockdown";

    private static readonly List<TargetBehaviour> targets = new();

    /// <summary>The animator wrapper on the object or a child, taken at creation.</summary>
    protected AnimatorBehaviour? animator;

    /// <summary>Cleared when the target dies or gets away; never set again.</summary>
    protected bool isAlive = true;

    /// <summary>Set when the target got away.</summary>
    protected bool escaped;

    /// <summary>Colliders on the object and its active children, taken at creation.</summary>
    protected readonly List<Collider> colliders = new();

    /// <summary>Seconds of play left before the target gets away; 0 or less for a target that never does.</summary>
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

    /// <summary>Number of registered targets that got away.</summary>
    public static int GetEscaped()
    {
        var n = 0;
        foreach (var t in targets)
        {
            if (t.IsAlive() && t.escaped)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>True while the object's own active flag is on and the target has neither died nor got away; the argument has no effect.</summary>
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
        if (knockdownTime <= 0 || !IsLife(true))
        {
            return;
        }
        var stage = StageBehaviour.Get();
        if (!stage.IsAlive() || !stage.IsPlay() || stage.IsEnded)
        {
            return;
        }
        knockdownTime -= Time.Delta;
        if (knockdownTime <= 0)
        {
            Knockdown();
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
        Trace.Emit("target-died", ("name", _GameObject.Name));
        OnDied();
    }

    /// <summary>Plays the fall.</summary>
    public virtual void OnDie() => GetAnimator()?.Trigger(DeathTrigger);

    /// <summary>The target got away: it ducks, stops taking shots, leaves the live count and the stage fails.</summary>
    protected virtual void Knockdown()
    {
        knockdownTime = 0;
        GetAnimator()?.Trigger(KnockdownTrigger);
        DisableColliders();
        isAlive = false;
        escaped = true;
        Trace.Emit("target-escaped", ("name", _GameObject.Name));
        TargetCounterBehaviour.Get()?.Refresh();
        var stage = StageBehaviour.Get();
        if (stage.IsAlive() && !stage.IsEnded)
        {
            stage.Failed(1.0f);
        }
    }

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
