using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// Lets a piece of the interface that carries the library's fade leave over that fade instead of vanishing in one
/// frame: hiding it runs the fade and switches the object off at its end, and while it fades every pointer passes
/// through, so nothing on it can be pressed and a tap reaches what lies behind at once. The fade animates only the
/// alpha; switching off at the end and letting taps through are what hiding adds.
/// </summary>
internal static class LeavingFade
{
    /// <summary>Starts the object's fade when it has one and is shown; false when the caller should switch it off at once.</summary>
    public static bool Begin(GameObject go)
    {
        var fade = go.GetComponent<UIFadeAnimation>();
        if (fade is null || !fade.Enabled || !go.ActiveInHierarchy || fade.animTime <= 0 || !fade.canvasGroup.IsAlive())
        {
            return false;
        }
        if (IsLeaving(go))
        {
            return true;
        }
        fade.canvasGroup.BlocksRaycasts = false;
        fade.StartAnimation(false, false, () =>
        {
            Restore(fade);
            go.SetActive(false);
        });
        return true;
    }

    /// <summary>True while the object fades out on its way to being switched off.</summary>
    public static bool IsLeaving(GameObject? go)
    {
        var fade = go?.GetComponent<UIFadeAnimation>();
        return fade is not null && fade.canvasGroup.IsAlive() && !fade.canvasGroup.BlocksRaycasts && fade.animateRoutine is { IsDone: false };
    }

    /// <summary>Stops a fade that is under way, or one a switched-off parent cut short, and gives the object back its full strength.</summary>
    public static void Stop(GameObject go)
    {
        var fade = go.GetComponent<UIFadeAnimation>();
        if (fade is null || !fade.canvasGroup.IsAlive() || fade.canvasGroup.BlocksRaycasts)
        {
            return;
        }
        fade.StopAnimation();
        Restore(fade);
    }

    private static void Restore(UIFadeAnimation fade)
    {
        var group = fade.canvasGroup!;
        group.Alpha = 1;
        group.BlocksRaycasts = true;
    }
}
