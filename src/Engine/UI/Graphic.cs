namespace Sniper.Engine;

/// <summary>
/// Base of the UI's drawable elements: a colour, an optional material and whether the element takes part in the
/// graphic ray cast. Drawn in hierarchy order below its canvas while enabled and active.
/// </summary>
public abstract class Graphic : Behaviour
{
    private bool raycastTarget = true;

    /// <summary>Colour and alpha; tints sprites, textures and text.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the element is found by the graphic ray cast and so receives pointer events (alpha does not matter).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            raycastTarget = value;
            UiTree.Changed();
        }
    }

    /// <summary>The material, or null for the default look; a grayscale material draws the element desaturated.</summary>
    public Material? Material { get; set; }

    /// <summary>The element's rectangle transform, or null when its object is not a UI object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The root canvas the element sits under, or null.</summary>
    public Canvas? Canvas
    {
        get
        {
            Canvas? found = null;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var canvas = t.GameObject.GetComponent<Canvas>();
                if (canvas is not null && canvas.Enabled)
                {
                    found = canvas;
                }
            }
            return found;
        }
    }

    /// <summary>The colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>
    /// Adds this element's commands. <paramref name="template"/> already holds the placement, the colour (group alpha
    /// applied), the clip, the grey flag and the source; an override sets what it draws and adds it.
    /// <paramref name="pixelsPerUnit"/> converts canvas units (radii, font sizes) to picture pixels.
    /// </summary>
    protected internal abstract void PopulateDrawList(UiDrawList list, in UiDrawCommand template, float pixelsPerUnit);
}
