namespace Sniper;

/// <summary>The finish screen.</summary>
public sealed class ViewFinish : FrameworkBehaviour
{
    /// <summary>Closes the finish screen when it exists.</summary>
    public static void OFF() => ResultScreens.Close<ViewFinish>();
}
