using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Moves its object to a position in world space, local space or (for interface elements) by anchored
/// position, on the shared eased curve or linearly. Idle until <see cref="ON(Vector3, float, float)"/>.
/// </summary>
public sealed class TranslateBehaviour : TransformBehaviour
{
    internal RectTransform? rect;
    internal Vector3 from;
    internal Vector3 to;
    internal float fProgress;

    /// <summary>Progress per second (1 / duration).</summary>
    public float fSpeed = 1f;

    /// <summary>Easing exponent; 0 means linear.</summary>
    public float fPow = 2f;

    /// <summary>Move the anchored position of the interface rect (x and y only).</summary>
    public bool isAnchored;

    /// <summary>Move the local position (ignored when <see cref="isAnchored"/>).</summary>
    public bool isLocal;

    /// <summary>Destroy the object when the move completes.</summary>
    public bool allowDestroy;

    internal CompletionCallback? endCallback;

    /// <summary>Raised once per frame of the move, after the position is written, with the zero vector.</summary>
    public event Action<Vector3>? onTranslate;

    /// <summary>The transform as an interface rect, or null for a plain transform.</summary>
    public RectTransform? Rect => rect ??= Transform as RectTransform;

    /// <summary>Caches the transform and disables the mover, once.</summary>
    protected override void OnCreate()
    {
        var first = cachedTransform is null;
        base.OnCreate();
        if (first)
        {
            SetEnabled(false);
        }
    }

    /// <summary>Moves from the current position to <paramref name="position"/>. A negative duration keeps the speed; 0 lands at once; a power above 0 sets the easing.</summary>
    public void ON(Vector3 position, float duration, float power)
    {
        if (cachedTransform is null)
        {
            OnCreate();
        }
        from = GetPosition();
        to = position;
        fProgress = 0;
        if (duration > 0)
        {
            fSpeed = 1f / duration;
        }
        else if (duration == 0)
        {
            // Lands now; the next frame step completes it the usual way, so settings and callbacks made
            // right after this call still apply.
            SetPosition(to);
            fProgress = 1;
        }
        if (power > 0)
        {
            fPow = power;
        }
        SetEnabled(true);
    }

    /// <summary>Moves to the target's world position, whatever space is chosen; no target, no move.</summary>
    public void ON(Transform? target, float duration, float power)
    {
        if (target.IsAlive())
        {
            ON(target.Position, duration, power);
        }
    }

    /// <summary>Message form: a 3D vector position and a float duration, power 0; other arguments are ignored.</summary>
    public void funcON(object? wParam, object? lParam)
    {
        if (wParam is Vector3 position && lParam is float duration)
        {
            ON(position, duration, 0);
        }
    }

    /// <summary>Stops where it is; no callback.</summary>
    public void OFF() => SetEnabled(false);

    /// <summary>True while a move runs.</summary>
    public bool IsAction() => Enabled;

    /// <summary>Changes the enabled state only when it differs.</summary>
    public void SetEnabled(bool on) => EnabledState.Set(this, on);

    /// <summary>Replaces the end callback; a null action is ignored.</summary>
    public void SetEndCallback(MessageHandler? action, object? wParam, object? lParam)
    {
        if (action is not null)
        {
            endCallback = new CompletionCallback(action, wParam, lParam);
        }
    }

    /// <summary>The position in the chosen space.</summary>
    public Vector3 GetPosition()
    {
        if (isAnchored && Rect is { } r)
        {
            return new Vector3(r.AnchoredPosition, 0);
        }
        return isLocal ? Transform.LocalPosition : Transform.Position;
    }

    /// <summary>Writes the position in the chosen space; anchored without an interface rect writes nothing.</summary>
    public void SetPosition(Vector3 v)
    {
        if (isAnchored)
        {
            if (Rect is { } r)
            {
                r.AnchoredPosition = new Vector2(v.X, v.Y);
            }
        }
        else if (isLocal)
        {
            Transform.LocalPosition = v;
        }
        else
        {
            Transform.Position = v;
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        fProgress += Time.Delta * fSpeed;
        var t = MathF.Min(fProgress, 1f);
        var c = fPow == 0 ? Maths.Clamp01(t) : Ease.Progress(t, fPow);
        SetPosition(from + (to - from) * c);
        onTranslate?.Invoke(Vector3.Zero);
        if (fProgress < 1f)
        {
            return;
        }
        SetPosition(to);
        SetEnabled(false);
        if (allowDestroy)
        {
            Destroy(_GameObject);
        }
        endCallback?.Invoke(true);
    }
}
