namespace Sniper;

/// <summary>The stage-clear screen.</summary>
public sealed class ViewClear : FrameworkBehaviour
{
    /// <summary>True while the clear screen is open.</summary>
    public static bool IsOpen => ResultScreens.IsOpen<ViewClear>();

    /// <summary>True while the clear screen is open or queued.</summary>
    public static bool IsBusy => ResultScreens.IsBusy<ViewClear>(funcOpen);

    /// <summary>Opens the screen "Clear" after a delay, unless a clear or failed screen is open or queued.</summary>
    public static void ON(float delay) => ResultScreens.Open(delay, funcOpen, "Clear", IsBusy || ViewFailed.IsBusy);

    /// <summary>Closes the clear screen when it is open.</summary>
    public static void OFF() => ResultScreens.Close<ViewClear>();

    private static void funcOpen(object? wParam, object? lParam) => ON(0);
}
