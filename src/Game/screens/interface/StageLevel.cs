using System.Globalization;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// A level caption: "LEVEL " and the level number, or "CHALLENGE " and the challenge number while the challenge is
/// played (the current stage is still ahead); every live one is in <see cref="Levels"/> so a stage start refreshes them all.
/// </summary>
public sealed class StageLevel : RectTransformBehaviour
{
    /// <summary>Every live level label, in creation order.</summary>
    public static readonly List<StageLevel> Levels = new();

    /// <summary>The text that shows the caption: the first label on the object or its active children, found at creation.</summary>
    public Label? m_text;

    /// <summary>The caption last written, also for a label without a text to show it.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The standard caption for what is played now.</summary>
    public static string Caption()
    {
        if (GameBehaviour.IsTutorial())
        {
            return "TUTORIAL";
        }
        return GameBehaviour.IsChallenge()
            ? "CHALLENGE " + Math.Max(1, GameBehaviour.GetChallengeNumber(false)).ToString(CultureInfo.InvariantCulture)
            : "LEVEL " + GameBehaviour.GetCombineLevelNumber(false).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the standard caption.</summary>
    public void Refresh() => Set(Caption());

    /// <summary>Writes a text into the caption; a label without a text only remembers it.</summary>
    public void Set(string text)
    {
        Text = text;
        if (m_text.IsAlive())
        {
            m_text.Text = text;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        m_text ??= GetComponentInChildren<Label>();
        if (!Levels.Contains(this))
        {
            Levels.Add(this);
        }
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Levels.Remove(this);
    }
}
