namespace Sniper.Engine.RaylibBackend;

/// <summary>The window could not be opened although a display answered; the message says so for the user.</summary>
public sealed class WindowUnavailableException : InvalidOperationException
{
    /// <summary>Makes one with the user's message.</summary>
    public WindowUnavailableException(string message)
        : base(message)
    {
    }
}
