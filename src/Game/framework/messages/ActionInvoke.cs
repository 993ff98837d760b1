namespace Sniper;

/// <summary>Calls a message handler when one is given.</summary>
public static class ActionInvoke
{
    /// <summary>Calls the handler at once with the two arguments; nothing without a handler.</summary>
    public static void InvokeIfSet(MessageHandler? handler, object? wParam, object? lParam) => handler?.Invoke(wParam, lParam);
}
