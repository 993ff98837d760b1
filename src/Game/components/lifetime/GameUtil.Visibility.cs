using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The game's helper functions; this part shows and hides objects, through the pending enable switch that lives beside
/// it and the leaving fade.
/// </summary>
public static partial class GameUtil
{
    /// <summary>Drops a pending timed enable switch and a running fade-out on the object, then activates it when it is not active itself.</summary>
    public static void ShowObject(GameObject? go)
    {
        if (!go.IsAlive())
        {
            return;
        }
        var pending = go.GetComponent<EnableBehaviour>();
        pending?.Cancel();
        LeavingFade.Stop(go);
        if (!go.ActiveSelf)
        {
            go.SetActive(true);
        }
    }

    /// <summary>Deactivates the object when it is active itself; one that carries a leaving fade (<see cref="LeavingFade"/>) goes at the end of it.</summary>
    public static void HideObject(GameObject? go)
    {
        if (go.IsAlive() && go.ActiveSelf && !LeavingFade.Begin(go))
        {
            go.SetActive(false);
        }
    }

    /// <summary>Drops a pending timed enable switch, then activates the object.</summary>
    public static void Show(GameObject? go) => ShowObject(go);

    /// <summary>Deactivates the object when it is active itself.</summary>
    public static void Hide(GameObject? go) => HideObject(go);
}
