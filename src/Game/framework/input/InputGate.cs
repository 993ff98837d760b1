using Sniper.Engine;

namespace Sniper;

/// <summary>The global switch for touch input and button clicks, off while a stage is being changed.</summary>
public static class InputGate
{
    /// <summary>True while touches are read and buttons answer clicks.</summary>
    public static bool isEnabled = true;

    /// <summary>True when the pointer is over a user-interface element (nothing stays selected on the desktop).</summary>
    public static bool IsOverUi() => Application.Current?.Ui.IsPointerOverUi() ?? false;

    /// <summary>Switches input on or off.</summary>
    public static void SetInputEnabled(bool on) => isEnabled = on;

    /// <summary>Deferred-message handler: switches input to a boxed bool in wParam; anything else changes nothing.</summary>
    public static void funcInputEnabled(object? wParam, object? lParam)
    {
        if (wParam is bool on)
        {
            isEnabled = on;
        }
    }
}
