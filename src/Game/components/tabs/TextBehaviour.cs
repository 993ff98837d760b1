using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Writes a text to the label on its object or below it. The label is looked for among inactive children too,
/// and again on each use until one is found, so text written while a screen is still hidden is not lost.
/// </summary>
public sealed class TextBehaviour : RectTransformBehaviour
{
    private Label? m_text;

    /// <summary>The label written to, or none.</summary>
    public Label? Text()
    {
        if (!m_text.IsAlive())
        {
            m_text = GetComponentInChildren<Label>(includeInactive: true);
        }
        return m_text;
    }

    /// <summary>Writes the text to the label; nothing without one.</summary>
    public void Set(string? text)
    {
        var label = Text();
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        Text();
    }
}
