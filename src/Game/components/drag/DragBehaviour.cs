using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Lets an object on the play canvas follow the finger that went down on it. Sleeps (disabled) until a press
/// on the object wakes it, and goes back to sleep once that finger is up.
/// </summary>
public class DragBehaviour : TransformBehaviour
{
    internal PointerStateEx? finger;
    internal bool isDragable = true;
    private PointerDownTrigger? trigger;

    /// <summary>Binds the object's pointer-down events to <see cref="OnDown"/>, adding the trigger when the object has none.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (trigger.IsAlive())
        {
            return;
        }
        trigger = GetComponent<PointerDownTrigger>() ?? _GameObject.AddComponent<PointerDownTrigger>();
        trigger.onDown += OnDown;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetEnabled(false);
    }

    /// <summary>Follows the held finger; with dragging switched off the object stays and the finger stays held.</summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (finger is not { isDown: true })
        {
            finger = null;
            SetEnabled(false);
            return;
        }
        if (!IsDragable())
        {
            return;
        }
        // Without a play canvas and its camera there is no point under the finger: the object stays where it is.
        var canvas = UiSpawner.PlayCanvas;
        if (!canvas.IsAlive() || !CameraBehaviour.HasCamera(canvas.Camera))
        {
            return;
        }
        Transform.Position = GameUtil.ScreenToCanvas(finger.rawPosition);
        OnDragMove(finger.rawPosition);
    }

    /// <summary>A press on the object: takes its finger record (without capturing it) and wakes the component.</summary>
    public virtual void OnDown(object? eventData)
    {
        if (eventData is not PointerEventData pointer || !IsDragable())
        {
            return;
        }
        if (FingerTable.Find(pointer) is { } record)
        {
            finger = record;
            SetEnabled(true);
        }
    }

    private void OnDown(PointerEventData eventData) => OnDown((object)eventData);

    /// <summary>Changes the enabled state only when it differs.</summary>
    public void SetEnabled(bool on) => EnabledState.Set(this, on);

    /// <summary>Allows or stops dragging.</summary>
    public void SetDragable(bool on) => isDragable = on;

    /// <summary>Whether dragging is allowed.</summary>
    public virtual bool IsDragable() => isDragable;

    /// <summary>True while a finger is held and down.</summary>
    public bool IsTouch() => finger is { isDown: true };

    /// <summary>Called after each follow step with the finger's screen position; the answer is not used.</summary>
    public virtual bool OnDragMove(Vector2 position) => false;

    /// <summary>Shows the object, dropping a pending timed switch on it.</summary>
    public void Active() => GameUtil.ShowObject(_GameObject);

    /// <summary>Hides the object.</summary>
    public void Inactive() => GameUtil.HideObject(_GameObject);
}
