using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>An icon-and-label button that a settings list fills at run time.</summary>
public sealed class SettingsButton : Behaviour
{
    /// <summary>The icon (scene).</summary>
    public Image? iconImage;

    /// <summary>The label (scene).</summary>
    public Label? nameText;

    /// <summary>The button (scene).</summary>
    public Button? button;

    /// <summary>Sets the icon and its colour, the label and its colour, and adds the click action.</summary>
    public void Init(string name, Sprite? icon, Action? clickAction, Color iconColor, Color textColor)
    {
        if (iconImage.IsAlive())
        {
            iconImage.Sprite = icon;
            iconImage.Color = iconColor;
        }
        if (nameText.IsAlive())
        {
            nameText.Text = name;
            nameText.Color = textColor;
        }
        if (clickAction is not null)
        {
            button?.AddListener(clickAction);
        }
    }

    /// <summary>Replaces the icon.</summary>
    public void SetIcon(Sprite? icon)
    {
        if (iconImage.IsAlive())
        {
            iconImage.Sprite = icon;
        }
    }
}
