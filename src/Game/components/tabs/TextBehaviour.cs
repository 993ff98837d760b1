using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Writes a text to the label on its object or below it. The label is looked for among inactive children too,
/// and again on each use until one is found, so text written while a screen is still hidden is not lost.
/// </summary>
public sealed class TextBehaviour : RectTransformBehaviour
{
    private Label? m_text;
    private Label? m_textMesh;

    /// <summary>The label written to, or none.</summary>
    public Label? Text() => Find(ref m_text);

    /// <summary>
    /// The label drawn by the text renderer, or none. Every label of this engine is drawn by that one renderer, so
    /// this is the same label as <see cref="Text"/>, found by the same look-up.
    /// </summary>
    public Label? TextMesh() => Find(ref m_textMesh);

    /// <summary>Writes the text to <see cref="Text"/>, else to <see cref="TextMesh"/>; nothing without either.</summary>
    public void Set(string? text)
    {
        var label = Text() ?? TextMesh();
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
        TextMesh();
    }

    private Label? Find(ref Label? cached)
    {
        if (!cached.IsAlive())
        {
            cached = GetComponentInChildren<Label>(includeInactive: true);
        }
        return cached;
    }
}
