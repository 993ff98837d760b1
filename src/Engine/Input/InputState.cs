using System.Numerics;

namespace Sniper.Engine;

/// <summary>Pointer and keyboard state of the current frame, fed by the backend and by scripted input.</summary>
public sealed class InputState
{
    /// <summary>Mouse buttons tracked: 0 left, 1 right, 2 middle.</summary>
    public const int ButtonCount = 3;

    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] pressed = new bool[ButtonCount];
    private readonly bool[] released = new bool[ButtonCount];
    private readonly bool[] pressLatch = new bool[ButtonCount];
    private readonly bool[] releaseLatch = new bool[ButtonCount];
    private readonly bool[] pressedOffPicture = new bool[ButtonCount];
    private readonly HashSet<Key> keysHeld = new();
    private readonly HashSet<Key> keysPressed = new();
    private readonly HashSet<Key> keysReleased = new();

    /// <summary>Pointer position in pixels, origin at the lower left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True when the pointer is inside the window.</summary>
    public bool PointerPresent { get; set; } = true;

    /// <summary>True while scripted input drives the pointer and buttons; the platform then leaves them alone.</summary>
    public bool PointerScripted { get; set; }

    /// <summary>Set while the fixed-step pass runs, so press queries answer from the latch.</summary>
    internal bool InFixedStep { get; set; }

    internal void BeginFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        keysPressed.Clear();
        keysReleased.Clear();
    }

    /// <summary>Records the pointer position (pixels from the lower left).</summary>
    public void SetPointer(Vector2 position) => PointerPosition = position;

    /// <summary>Records a button state; a press and release inside one frame both count.</summary>
    public void SetButton(int button, bool down)
    {
        if ((uint)button >= ButtonCount || held[button] == down)
        {
            return;
        }
        held[button] = down;
        if (down)
        {
            pressed[button] = true;
            pressLatch[button] = true;
        }
        else
        {
            released[button] = true;
            releaseLatch[button] = true;
        }
    }

    /// <summary>
    /// Records a button state from a pointer that is <paramref name="onPicture"/> or not. A press begun off the picture
    /// (in the bars round a letterboxed one) starts no touch, as a phone has nothing there to touch: the button stays
    /// up until it is let go, wherever it is dragged meanwhile. A touch begun on the picture goes on off it as ever.
    /// </summary>
    public void SetButton(int button, bool down, bool onPicture)
    {
        if ((uint)button >= ButtonCount)
        {
            return;
        }
        if (!down)
        {
            pressedOffPicture[button] = false;
        }
        else if (!held[button] && (!onPicture || pressedOffPicture[button]))
        {
            pressedOffPicture[button] = true;
            return;
        }
        SetButton(button, down);
    }

    /// <summary>Records a key state.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (keysHeld.Add(key))
            {
                keysPressed.Add(key);
            }
        }
        else if (keysHeld.Remove(key))
        {
            keysReleased.Add(key);
        }
    }

    /// <summary>Records a key that went down and up within the frame.</summary>
    public void TapKey(Key key)
    {
        keysPressed.Add(key);
        keysReleased.Add(key);
    }

    /// <summary>True while the button is held (or was pressed this frame).</summary>
    public bool GetButton(int button) => (uint)button < ButtonCount && (held[button] || pressed[button]);

    /// <summary>True in the frame the button went down; inside a fixed step, true when a press was seen since the last fixed step.</summary>
    public bool GetButtonDown(int button) => (uint)button < ButtonCount && (InFixedStep ? pressLatch[button] : pressed[button]);

    /// <summary>True in the frame the button went up; inside a fixed step, true when a release was seen since the last fixed step.</summary>
    public bool GetButtonUp(int button) => (uint)button < ButtonCount && (InFixedStep ? releaseLatch[button] : released[button]);

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => keysHeld.Contains(key) || keysPressed.Contains(key);

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => keysPressed.Contains(key);

    /// <summary>True in the frame the key went up.</summary>
    public bool GetKeyUp(Key key) => keysReleased.Contains(key);

    internal void ClearFixedLatches()
    {
        Array.Clear(pressLatch);
        Array.Clear(releaseLatch);
    }
}
