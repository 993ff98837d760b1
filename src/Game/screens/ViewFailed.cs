namespace Sniper;

/// <summary>The stage-failed screen.</summary>
public sealed class ViewFailed : FrameworkBehaviour
{
    /// <summary>True while the failed screen is open.</summary>
    public static bool IsOpen => ResultScreens.IsOpen<ViewFailed>();

    /// <summary>True while the failed screen is open or queued.</summary>
    public static bool IsBusy => ResultScreens.IsBusy<ViewFailed>(funcOpen);

    /// <summary>Opens the screen "Failed" after a delay, unless a failed or clear screen is open or queued.</summary>
    public static void ON(float delay) => ResultScreens.Open(delay, funcOpen, "Failed", IsBusy || ViewClear.IsBusy);

    /// <summary>Closes the failed screen when it is open.</summary>
    public static void OFF() => ResultScreens.Close<ViewFailed>();

    private static void funcOpen(object? wParam, object? lParam) => ON(0);
}
