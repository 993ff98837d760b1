using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>How the autoplayer gets from a cleared stage to the next one: it presses the button that pays and goes on.</summary>
internal static class AutoScreens
{
    /// <summary>Button names in the order the autoplayer prefers them.</summary>
    private static readonly string[] Preferred = { "Claim", "Next", "Continue" };

    /// <summary>Presses the screens' go-on button until a new stage scene is up; gives up after 30 s.</summary>
    public static IEnumerable<object?> GoOn(AutoPointer finger, StageBehaviour cleared)
    {
        foreach (var step in PressUntil(finger, () => IsNewStage(cleared), 30, 1, FindButton))
        {
            yield return step;
        }
        if (!IsNewStage(cleared))
        {
            Log.Warn("Autoplay: no way on from the cleared stage");
        }
    }

    /// <summary>Claims the offers that stand between a stage and its first tap (the start-up rewards, as each popup says of itself).</summary>
    public static IEnumerable<object?> CollectRewards(AutoPointer finger) =>
        PressUntil(finger, static () => !Popups.AnyBeforePlay(), 10, 0, FindButton);

    /// <summary>Answers the rate-the-app box, which comes up after a win, with its not-now button; gives up after 10 s.</summary>
    public static IEnumerable<object?> DeclineRating(AutoPointer finger) =>
        PressUntil(finger, static () => NotNowButton() is null, 10, 0,
            static () => NotNowButton()?.Transform is RectTransform rect ? rect.GetScreenBounds().Center : null);

    private static Button? NotNowButton()
    {
        var screen = Velmora.Standard.CommonUI.Instance?.rateAppScreen;
        var button = screen.IsAlive() && screen.GameObject.ActiveInHierarchy ? screen.rateAppBox?.notNowButton : null;
        return button.IsAlive() && button.GameObject.ActiveInHierarchy ? button : null;
    }

    private static bool IsNewStage(StageBehaviour cleared)
    {
        var current = StageBehaviour.Get();
        return current.IsAlive() && !ReferenceEquals(current, cleared);
    }

    /// <summary>Presses the button found once a second (the first press after the given seconds) until done or out of time.</summary>
    private static IEnumerable<object?> PressUntil(AutoPointer finger, Func<bool> done, float limit, float firstPressAfter, Func<Vector2?> find)
    {
        var waited = 0f;
        var sinceTap = 1f - firstPressAfter;
        while (waited < limit && !done())
        {
            waited += Time.UnscaledDelta;
            sinceTap += Time.UnscaledDelta;
            if (sinceTap > 1f && find() is { } at)
            {
                sinceTap = 0;
                foreach (var step in finger.Tap(at))
                {
                    yield return step;
                }
            }
            yield return null;
        }
    }

    /// <summary>The middle of the preferred go-on button, or none while input is shut or no such button shows.</summary>
    private static Vector2? FindButton()
    {
        if (!InputGate.isEnabled)
        {
            return null;
        }
        ButtonBehaviour? best = null;
        var bestRank = int.MaxValue;
        foreach (var button in GameObject.FindAll<ButtonBehaviour>())
        {
            if (button is ButtonShoot || !button.IsActiveAndEnabled || button.Transform is null)
            {
                continue;
            }
            var rank = Rank(button.GameObject.Name);
            if (rank < bestRank)
            {
                bestRank = rank;
                best = button;
            }
        }
        if (best?.Transform is not { } rect || bestRank == int.MaxValue)
        {
            return null;
        }
        return rect.GetScreenBounds().Center;
    }

    private static int Rank(string name)
    {
        for (var i = 0; i < Preferred.Length; i++)
        {
            if (name.Contains(Preferred[i], StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }
        return int.MaxValue;
    }
}
