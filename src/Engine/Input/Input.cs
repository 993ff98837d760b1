using System.Numerics;

namespace Sniper.Engine;

/// <summary>Static access to the current frame's pointer and keys.</summary>
public static class Input
{
    private static InputState? State => Application.Current?.Input;

    /// <summary>Pointer position in pixels, origin at the lower left.</summary>
    public static Vector2 MousePosition => State?.PointerPosition ?? Vector2.Zero;

    /// <summary>True while the mouse button is held.</summary>
    public static bool GetMouseButton(int button) => State?.GetButton(button) ?? false;

    /// <summary>True in the frame the mouse button went down (latched until a fixed step inside fixed steps).</summary>
    public static bool GetMouseButtonDown(int button) => State?.GetButtonDown(button) ?? false;

    /// <summary>True in the frame the mouse button went up.</summary>
    public static bool GetMouseButtonUp(int button) => State?.GetButtonUp(button) ?? false;

    /// <summary>True while the key is held.</summary>
    public static bool GetKey(Key key) => State?.GetKey(key) ?? false;

    /// <summary>True in the frame the key went down.</summary>
    public static bool GetKeyDown(Key key) => State?.GetKeyDown(key) ?? false;

    /// <summary>True in the frame the key went up.</summary>
    public static bool GetKeyUp(Key key) => State?.GetKeyUp(key) ?? false;

    /// <summary>Touches reported by the platform; the desktop has none (mouse buttons stand in for fingers).</summary>
    public static int TouchCount => 0;
}
