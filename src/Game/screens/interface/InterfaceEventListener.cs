using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The switcher of the in-scene interface: shows and hides the main screen, the play screen and the level label,
/// and writes the score. Every operation does nothing while no listener exists or its reference is missing.
/// </summary>
public sealed class InterfaceEventListener : FrameworkBehaviour
{
    private static InterfaceEventListener? instance;

    /// <summary>The first canvas on the listener's object or below it, found at creation.</summary>
    public CanvasBehaviour? canvas;

    /// <summary>The score text.</summary>
    public Label? m_score;

    /// <summary>What the score text sits on, hidden until there is a score to show (scene; may be none).</summary>
    public GameObject? m_scoreBack;

    /// <summary>The main screen's root object: the menu shown before a stage starts.</summary>
    public GameObject? m_main_screen;

    /// <summary>The play screen's root object: the interface shown while the stage is played.</summary>
    public GameObject? m_play_screen;

    /// <summary>The level label.</summary>
    public StageLevel? m_level;

    /// <summary>The live listener, or none.</summary>
    public static InterfaceEventListener? Get() => instance.IsAlive() ? instance : null;

    /// <summary>Shows or hides the play screen.</summary>
    public static void Play(bool show) => Switch(Get()?.m_play_screen, show);

    // The compiler takes any static Main for a possible entry point; this one is the main screen's switch.
#pragma warning disable CS0028
    /// <summary>Shows or hides the main screen.</summary>
    public static void Main(bool show) => Switch(Get()?.m_main_screen, show);
#pragma warning restore CS0028

    /// <summary>Shows or hides the level label.</summary>
    public static void Level(bool show)
    {
        var label = Get()?.m_level;
        Switch(label.IsAlive() ? label.GameObject : null, show);
    }

    /// <summary>Shows the level label and writes the text into it.</summary>
    public static void Level(string text)
    {
        var label = Get()?.m_level;
        if (label.IsAlive())
        {
            Level(true);
            label.Set(text);
        }
    }

    /// <summary>Writes "SCORE " and the score in plain digits into the score text, and shows what it sits on.</summary>
    public static void Score(int score)
    {
        var listener = Get();
        var label = listener?.m_score;
        if (label.IsAlive())
        {
            label.Text = NumberTexts.Score(score);
        }
        if (listener?.m_scoreBack is { } back && back.IsAlive() && !back.ActiveSelf)
        {
            back.SetActive(true);
        }
    }

    /// <summary>Empties the score text and hides what it sits on: a stage that keeps no score shows none from the last one.</summary>
    public static void ClearScore()
    {
        var listener = Get();
        if (listener?.m_score is { } label && label.IsAlive())
        {
            label.Text = "";
        }
        if (listener?.m_scoreBack is { } back && back.IsAlive())
        {
            back.SetActive(false);
        }
    }

    /// <summary>The play screen's root object, or none.</summary>
    public static GameObject? GetPlayScreen()
    {
        var screen = Get()?.m_play_screen;
        return screen.IsAlive() ? screen : null;
    }

    /// <summary>The listener's canvas, or none.</summary>
    public static CanvasBehaviour? Canvas()
    {
        var found = Get()?.canvas;
        return found.IsAlive() ? found : null;
    }

    /// <summary>No gold target lives here: always none.</summary>
    public static Transform? Gold() => null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (cachedTransform is not null)
        {
            return;
        }
        instance = this;
        base.OnCreate();
        canvas = GetComponentInChildren<CanvasBehaviour>();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static void Switch(GameObject? target, bool show)
    {
        if (show)
        {
            GameUtil.Show(target);
        }
        else
        {
            GameUtil.Hide(target);
        }
    }
}
