using System.Numerics;
using Raylib_cs;

namespace Sniper.Engine.RaylibBackend;

/// <summary>
/// Reads the mouse and keyboard once a frame into the engine's input, in picture pixels with the origin at the
/// lower left. The window library keeps one button state a frame; a click that begins and ends between two frames
/// is recovered from the raw event feed, when the display has one, and still counts as a press and a release.
/// </summary>
internal sealed class InputReader : IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    private readonly RawMouseButtons? raw = RawMouseButtons.TryOpen();
    private readonly List<(int Button, bool Down)> transitions = new();
    private readonly bool[] recovered = new bool[InputState.ButtonCount];

    public void Poll(InputState input, Letterbox letterbox, ScreenState screen)
    {
        PollKeys(input);
        if (input.PointerScripted)
        {
            raw?.Drain(transitions);
            transitions.Clear();
            return;
        }
        var window = Raylib.GetMousePosition();
        var picture = letterbox.WindowToPicture(window);
        input.SetPointer(picture);
        // A press in the bars round the picture starts nothing: a phone has nothing there to touch.
        var onPicture = screen.Contains(picture);
        input.PointerPresent = Raylib.IsCursorOnScreen();
        transitions.Clear();
        Array.Clear(recovered);
        raw?.Drain(transitions);
        var useRaw = input.PointerPresent && Raylib.IsWindowFocused();
        for (var b = 0; b < InputState.ButtonCount; b++)
        {
            var mouse = (MouseButton)b;
            bool pressed = Raylib.IsMouseButtonPressed(mouse), released = Raylib.IsMouseButtonReleased(mouse), down = Raylib.IsMouseButtonDown(mouse);
            if (useRaw && !pressed && !released && !down && !input.GetButton(b) && ClickedBetweenFrames(b))
            {
                // The window library keeps one state a frame and lost this click; the raw feed saw it.
                input.SetButton(b, true, onPicture);
                input.SetButton(b, false, onPicture);
                recovered[b] = true;
                continue;
            }
            if (pressed)
            {
                input.SetButton(b, true, onPicture);
            }
            input.SetButton(b, down, onPicture);
        }
        if (Trace.IsOn)
        {
            TraceButtons(input, window);
        }
    }

    /// <summary>
    /// What the mouse did this frame, as the engine now sees it, for tests that drive the real pointer: x and y in
    /// window pixels from the top left, as a script line has them, and px and py where that lands in the picture.
    /// </summary>
    private void TraceButtons(InputState input, Vector2 window)
    {
        for (var b = 0; b < InputState.ButtonCount; b++)
        {
            var down = input.GetButtonDown(b);
            var up = input.GetButtonUp(b);
            if (down || up)
            {
                var p = input.PointerPosition;
                Trace.Emit("pointer", ("button", b), ("down", down), ("up", up), ("x", window.X), ("y", window.Y), ("px", p.X), ("py", p.Y),
                    ("recovered", recovered[b]));
            }
        }
    }

    private bool ClickedBetweenFrames(int button)
    {
        var sawDown = false;
        foreach (var (b, down) in transitions)
        {
            if (b != button)
            {
                continue;
            }
            if (down)
            {
                sawDown = true;
            }
            else if (sawDown)
            {
                return true;
            }
        }
        return false;
    }

    private static void PollKeys(InputState input)
    {
        // Keys that went down since the last frame, even when already up again.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            var key = ToKey((KeyboardKey)k);
            if (key == Key.None)
            {
                continue;
            }
            if (Raylib.IsKeyDown((KeyboardKey)k))
            {
                input.SetKey(key, true);
            }
            else
            {
                input.TapKey(key);
            }
        }
        foreach (var (key, rl) in KeyMap)
        {
            if (Raylib.IsKeyReleased(rl) || (input.GetKey(key) && !Raylib.IsKeyDown(rl) && !input.GetKeyDown(key)))
            {
                input.SetKey(key, false);
            }
        }
    }

    private static Key ToKey(KeyboardKey k)
    {
        foreach (var (key, rl) in KeyMap)
        {
            if (rl == k)
            {
                return key;
            }
        }
        return Key.None;
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        };
        for (var i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }
        for (var i = 0; i < 10; i++)
        {
            map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        }
        for (var i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }
        return map.ToArray();
    }

    public void Dispose() => raw?.Dispose();
}
