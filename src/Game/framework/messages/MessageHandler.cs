namespace Sniper;

/// <summary>A deferred-message or completion handler; two handlers are equal when they call the same method on the same object.</summary>
public delegate void MessageHandler(object? wParam, object? lParam);
