namespace Sniper.Engine;

/// <summary>A UI text: the text, its size in canvas units, alignment, boldness, wrapping and optional shrink-to-fit.</summary>
public sealed class Label : Graphic
{
    /// <summary>Makes a label that the ray cast passes through, as most labels should.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text shown; empty draws nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>Font size in canvas units.</summary>
    public float FontSize { get; set; } = 40;

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    /// <summary>True for bold text.</summary>
    public bool Bold { get; set; } = true;

    /// <summary>True to wrap long lines at the rectangle's width; false lets them run over.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>True to let the layout shrink the text down to <see cref="MinFontSize"/> so it fits the rectangle.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size for <see cref="BestFit"/>, in canvas units.</summary>
    public float MinFontSize { get; set; } = 10;

    /// <summary>The size the text needs at <see cref="FontSize"/>, in canvas units, as the layout measures it with the backend's font.</summary>
    public System.Numerics.Vector2 PreferredSize => TextMetrics.Measure(Text, FontSize);

    /// <inheritdoc />
    protected internal override bool CanBuildMesh => true;

    /// <inheritdoc />
    protected internal override int MeshState =>
        HashCode.Combine(Text, FontSize, Alignment, HashCode.Combine(Bold, Wrap, BestFit, MinFontSize), Color, TextMetrics.GlyphVersion);

    /// <inheritdoc />
    protected internal override void BuildMesh(UiMesh into, Rect rect) => TextMesher.Build(this, rect, into);

    /// <inheritdoc />
    protected internal override void PopulateDrawList(UiDrawList list, in UiDrawCommand template, float pixelsPerUnit)
    {
        if (string.IsNullOrEmpty(Text) || FontSize <= 0)
        {
            return;
        }
        var command = template;
        command.Kind = UiDrawKind.Text;
        command.Text = Text;
        command.FontSize = FontSize * pixelsPerUnit;
        command.MinFontSize = BestFit ? MathF.Min(FontSize, MathF.Max(1, MinFontSize)) * pixelsPerUnit : command.FontSize;
        command.Alignment = Alignment;
        command.Bold = Bold;
        command.Wrap = Wrap;
        list.Add(command);
    }
}
