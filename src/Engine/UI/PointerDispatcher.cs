/*
 * Once a frame, Process ray-casts the pointer position into the UI and runs every button's pointer
 * through press, drag and release, then updates hover from pointer 0 alone. Each pointer's
 * PointerEventData carries the press from frame to frame: Press picks the targets, Drag and
 * Release use them, and Reset clears them. FindHandler picks a press, click or drag target by
 * climbing from the hit object, and Send calls the handlers on that one object. Handlers run in
 * the middle of this and may change the scene, so kept targets are checked again before use.
 */
using System.Numerics;

namespace Sniper.Engine;

/// <summary>Turns the frame's pointer input into UI events: down, up, click, drag, enter and exit.</summary>
internal sealed class PointerDispatcher
{
    private readonly PointerEventData[] pointers = new PointerEventData[InputState.ButtonCount];
    private Vector2 lastPosition;
    /// <summary>
    /// False until the first Process, whose delta is then zero instead of a jump from the origin.
    /// </summary>
    private bool hasLastPosition;
    /// <summary>
    /// Kept across frames, so the object may have been destroyed or deactivated since; Hover checks
    /// it with IsLive before use.
    /// </summary>
    private GameObject? hovered;

    public PointerDispatcher()
    {
        for (var i = 0; i < pointers.Length; i++)
        {
            pointers[i] = new PointerEventData(i);
        }
    }

    /// <summary>Picture pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 8;

    /// <summary>The event data of a pointer, or null for an unknown id.</summary>
    public PointerEventData? Get(int pointerId) => (uint)pointerId < (uint)pointers.Length ? pointers[pointerId] : null;

    public void Process(UiSystem ui, InputState input, float unscaledTime)
    {
        var position = input.PointerPosition;
        var delta = hasLastPosition ? position - lastPosition : Vector2.Zero;
        lastPosition = position;
        hasLastPosition = true;
        // Stays null when the pointer is absent or hits nothing: hover then ends, and a release
        // finds no click handler.
        GameObject? over = null;
        if (input.PointerPresent && ui.Raycast(position, out var hit))
        {
            over = hit.GameObject;
        }
        for (var b = 0; b < pointers.Length; b++)
        {
            var e = pointers[b];
            e.Position = position;
            e.Delta = delta;
            e.PointerCurrentRaycast = over;
            // Press, drag, release is the order needed for a button that goes down and up within
            // one frame: it still gets its down, up and click.
            if (input.GetButtonDown(b))
            {
                Press(e, over);
            }
            if (e.IsPressed)
            {
                Drag(e);
            }
            if (input.GetButtonUp(b) && e.IsPressed)
            {
                Release(e, over, unscaledTime);
            }
        }
        Hover(pointers[0], over);
    }

    private static void Press(PointerEventData e, GameObject? over)
    {
        // A press still open here had no release processed; its state is dropped without an up
        // event.
        if (e.IsPressed)
        {
            e.Reset();
        }
        e.IsPressed = true;
        e.EligibleForClick = true;
        e.PressPosition = e.Position;
        e.RawPointerPress = over;
        var down = FindHandler<IPointerDownHandler>(over);
        var click = FindHandler<IPointerClickHandler>(over);
        // Down and click handlers may sit on different objects, as with a down handler on a child
        // of a clickable parent. The child then gets down and up, while ClickTarget keeps the
        // parent for the click.
        e.PointerPress = down ?? click;
        e.ClickTarget = click;
        e.PointerDrag = FindHandler<IDragHandler>(over);
        if (down is not null)
        {
            Send<IPointerDownHandler>(down, e, static (h, d) => h.OnPointerDown(d), nameof(IPointerDownHandler.OnPointerDown));
        }
    }

    private void Drag(PointerEventData e)
    {
        var target = e.PointerDrag;
        if (!IsLive(target))
        {
            return;
        }
        // Measured from the press position, not per frame, so slow movement adds up. With a
        // threshold of 8, an offset of (5, 5) gives 50 < 64 and waits; (6, 6) gives 72 and starts
        // the drag.
        if (!e.Dragging && Vector2.DistanceSquared(e.Position, e.PressPosition) >= DragThreshold * DragThreshold)
        {
            e.Dragging = true;
            Send<IBeginDragHandler>(target!, e, static (h, d) => h.OnBeginDrag(d), nameof(IBeginDragHandler.OnBeginDrag));
            if (e.PointerPress is { } press && press != target)
            {
                // The drag belongs to another object (a list under a button): the button's press ends here, unclicked.
                Send<IPointerUpHandler>(press, e, static (h, d) => h.OnPointerUp(d), nameof(IPointerUpHandler.OnPointerUp));
                e.PointerPress = null;
                e.EligibleForClick = false;
            }
        }
        // The target is checked again because OnBeginDrag may have destroyed or deactivated it.
        // The frame that starts a drag also sends OnDrag if the pointer moved in it.
        if (e.Dragging && e.Delta != Vector2.Zero && IsLive(target))
        {
            Send<IDragHandler>(target!, e, static (h, d) => h.OnDrag(d), nameof(IDragHandler.OnDrag));
        }
    }

    private static void Release(PointerEventData e, GameObject? over, float unscaledTime)
    {
        if (IsLive(e.PointerPress))
        {
            Send<IPointerUpHandler>(e.PointerPress!, e, static (h, d) => h.OnPointerUp(d), nameof(IPointerUpHandler.OnPointerUp));
        }
        var click = e.ClickTarget;
        // The click handler is looked up again from the object under the release, so pressing one
        // child of a button and releasing over another still clicks. A drag on the press object
        // itself leaves the click eligible.
        if (e.EligibleForClick && click is not null && IsLive(click) && FindHandler<IPointerClickHandler>(over) == click)
        {
            e.ClickTime = unscaledTime;
            Send<IPointerClickHandler>(click, e, static (h, d) => h.OnPointerClick(d), nameof(IPointerClickHandler.OnPointerClick));
        }
        if (e.Dragging && IsLive(e.PointerDrag))
        {
            Send<IEndDragHandler>(e.PointerDrag!, e, static (h, d) => h.OnEndDrag(d), nameof(IEndDragHandler.OnEndDrag));
        }
        // Comes last, since the handlers above read the press and drag state from the event data.
        e.Reset();
    }

    private void Hover(PointerEventData e, GameObject? over)
    {
        var old = IsLive(hovered) ? hovered : null;
        if (old == over)
        {
            return;
        }
        // Exits climb from the old object and stop at the first ancestor that also holds the new
        // one; enters mirror this. Moving between siblings A and B sends exit to A and enter to B,
        // and nothing to their shared parent.
        for (var t = old?.Transform; t is not null; t = t.Parent)
        {
            if (over is not null && over.Transform.IsChildOf(t))
            {
                break;
            }
            Send<IPointerExitHandler>(t.GameObject, e, static (h, d) => h.OnPointerExit(d), nameof(IPointerExitHandler.OnPointerExit));
        }
        for (var t = over?.Transform; t is not null; t = t.Parent)
        {
            if (old is not null && old.Transform.IsChildOf(t))
            {
                break;
            }
            Send<IPointerEnterHandler>(t.GameObject, e, static (h, d) => h.OnPointerEnter(d), nameof(IPointerEnterHandler.OnPointerEnter));
        }
        hovered = over;
        e.PointerEnter = over;
    }

    private static bool IsLive(GameObject? go) => go.IsAlive() && go.ActiveInHierarchy;

    /// <summary>The first object at or above <paramref name="start"/> with an enabled handler of type T.</summary>
    internal static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && IsUsable(components[i]))
                {
                    return t.GameObject;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Only a Behaviour can be disabled; other components count until destroyed.
    /// </summary>
    private static bool IsUsable(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.Enabled);

    private static void Send<T>(GameObject target, PointerEventData e, Action<T, PointerEventData> call, string name) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !IsUsable(components[i]))
            {
                continue;
            }
            // Caught per handler, so one that throws is logged and neither the remaining handlers
            // nor the dispatcher's state updates are skipped.
            try
            {
                call(handler, e);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{components[i].GetType().Name}.{name} on \"{target.Name}\"");
            }
        }
    }
}
