using System.Numerics;

namespace Sniper.Engine;

/// <summary>The state of one pointer (a mouse button standing for a finger) as UI events see it.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>The pointer: mouse button 0, 1 or 2 (finger records 0, 1, 2).</summary>
    public int PointerId { get; }

    /// <summary>The mouse button of the pointer (the same number as <see cref="PointerId"/>).</summary>
    public int Button => PointerId;

    /// <summary>Pointer position in picture pixels, origin lower left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in picture pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that took the press (a press or click handler), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit when the pointer went down, before looking for handlers.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives the drag, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The front-most ray-cast target under the pointer now, or null.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object the pointer is over for enter and exit events, or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>True while the button is held after a press the UI saw.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True once the press moved beyond the drag threshold, until the release.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>False once a drag handed to another object cancelled the click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Unscaled time of the last click, in seconds.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>Set by a handler to mark the event as used; nothing in the engine reads it.</summary>
    public bool Used { get; private set; }

    /// <summary>Marks the event as used.</summary>
    public void Use() => Used = true;

    internal GameObject? ClickTarget { get; set; }

    internal void Reset()
    {
        PointerPress = null;
        RawPointerPress = null;
        PointerDrag = null;
        ClickTarget = null;
        IsPressed = false;
        Dragging = false;
        EligibleForClick = false;
        Used = false;
    }
}
