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
        var waited = 0f;
        var sinceTap = 0f;
        while (waited < 30)
        {
            var current = StageBehaviour.Get();
            if (current.IsAlive() && !ReferenceEquals(current, cleared))
            {
                yield break;
            }
            waited += Time.UnscaledDelta;
            sinceTap += Time.UnscaledDelta;
            if (sinceTap > 1f && InputGate.isEnabled && FindButton() is { } at)
            {
                sinceTap = 0;
                foreach (var step in finger.Tap(at))
                {
                    yield return step;
                }
            }
            yield return null;
        }
        Log.Warn("Autoplay: no way on from the cleared stage");
    }

    private static Vector2? FindButton()
    {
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
        var bounds = rect.GetScreenBounds();
        return new Vector2(bounds.X + bounds.Width / 2, bounds.Y + bounds.Height / 2);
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
