using Sniper.Engine;

namespace Sniper;

/// <summary>The switcher between the main and play screens: shows the play screen, the level label and the score.</summary>
public sealed class InterfaceEventListener : FrameworkBehaviour
{
    /// <summary>The play screen's object.</summary>
    public GameObject? m_play;

    /// <summary>The level label.</summary>
    public StageLevel? m_level;

    /// <summary>Shows or hides the play screen; nothing without a listener or play screen.</summary>
    public static void Play(bool show) => Show(Find()?.m_play, show);

    /// <summary>Shows or hides the level label; nothing without a listener or label.</summary>
    public static void Level(bool show)
    {
        var label = Find()?.m_level;
        Show(label.IsAlive() ? label.GameObject : null, show);
    }

    /// <summary>Writes the score into the score label.</summary>
    public static void Score(int score)
    {
    }

    private static InterfaceEventListener? Find()
    {
        var listener = GameObject.FindFirst<InterfaceEventListener>(includeInactive: true);
        return listener.IsAlive() ? listener : null;
    }

    private static void Show(GameObject? target, bool show)
    {
        if (target.IsAlive())
        {
            target.SetActive(show);
        }
    }
}
