using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Base of every button: a click, while input is on, plays the shared button sound and then runs the
/// button's own <see cref="OnPress"/> (only while this component is enabled). Its graphics can be greyed out.
/// </summary>
public abstract class ButtonBehaviour : RectTransformBehaviour
{
    /// <summary>Resource path of the grey material of disabled buttons.</summary>
    public const string GrayMaterial = "Materials/UI/UI - Gray Default";

    /// <summary>Name of that material, by which greyed graphics are recognised.</summary>
    public const string GrayMaterialName = "UI - Gray Default";

    private Button? control;

    /// <summary>The clickable control this button listens to (on the same object, added when the object has none).</summary>
    public Button? Control => control;

    /// <summary>The press handler; the base does nothing and answers false.</summary>
    public virtual bool OnPress() => false;

    /// <summary>A hook with nothing in the base.</summary>
    public virtual void Active()
    {
    }

    /// <summary>A hook with nothing in the base.</summary>
    public virtual void Inactive()
    {
    }

    /// <summary>The click path: nothing while input is off; else the button sound, then the press when enabled.</summary>
    public virtual void OnClick()
    {
        if (!InputGate.isEnabled)
        {
            return;
        }
        var sound = SoundControllerBase.Button;
        if (sound.IsAlive())
        {
            sound.ON(0);
        }
        if (Enabled)
        {
            OnPress();
        }
    }

    /// <summary>
    /// Greys this button's active graphics with the shared grey material, or takes the grey material off again.
    /// Graphics on objects marked <see cref="Ungrayscale"/> keep their colours.
    /// </summary>
    public void Grayscale(bool on)
    {
        var graphics = _GameObject.GetComponentsInChildren<Graphic>();
        if (!on)
        {
            foreach (var g in graphics)
            {
                if (g.Material is { Name: GrayMaterialName })
                {
                    g.Material = null;
                }
            }
            return;
        }
        // One material serves every greyed graphic: nothing sets per-graphic values on it.
        var gray = Resources.Load<Material>(GrayMaterial);
        if (gray is null)
        {
            return;
        }
        foreach (var g in graphics)
        {
            if (g.GetComponent<Ungrayscale>() is null)
            {
                g.Material = gray;
            }
        }
    }

    /// <summary>Binds <see cref="OnClick"/> to the object's control, adding a control when there is none.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (control.IsAlive())
        {
            return;
        }
        control = GetComponent<Button>() ?? GameObject.AddComponent<Button>();
        control.AddListener(OnClick);
    }
}
