using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>One star of the rating box: painted in the rate colour without its outline when selected.</summary>
public sealed class RateStar : Behaviour
{
    /// <summary>Colour of an unselected star (scene).</summary>
    public Color normalColor = Color.White;

    /// <summary>Colour of a selected star (scene).</summary>
    public Color rateColor = new(1, 0.8f, 0.1f);

    /// <summary>Outline shown on an unselected star (scene).</summary>
    public GameObject? border;

    /// <summary>The star picture, taken at creation.</summary>
    public Image? image;

    /// <summary>True while the star is selected.</summary>
    public bool rate;

    /// <summary>Takes the picture.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        image = GetComponent<Image>();
    }

    /// <summary>Starts unselected in look.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Paint(normalColor, true);
    }

    /// <summary>Selects (true) or clears (false) the star.</summary>
    public void Rate(bool value)
    {
        Paint(value ? rateColor : normalColor, !value);
        rate = value;
    }

    private void Paint(Color color, bool showBorder)
    {
        border?.SetActive(showBorder);
        if (image.IsAlive())
        {
            image.Color = color;
        }
    }
}
