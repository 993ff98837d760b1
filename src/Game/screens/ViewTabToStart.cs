using Sniper.Engine;

namespace Sniper;

/// <summary>The tap-to-start overlay; hidden rather than closed.</summary>
public sealed class ViewTabToStart : FrameworkBehaviour
{
    /// <summary>Shows the overlay again, or opens the screen "TabToStart".</summary>
    public static void ON()
    {
        var overlay = GameObject.FindFirst<ViewTabToStart>(includeInactive: true);
        if (overlay.IsAlive())
        {
            overlay.GameObject.SetActive(true);
            return;
        }
        UiSpawner.Spawn("TabToStart");
    }
}
