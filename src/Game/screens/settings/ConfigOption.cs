using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>
/// An on/off toggle of the settings screen: it flips the integer saved under its key (1 or 0) and shows its mark
/// while the state differs from <see cref="inverse"/>. A press writes the key at once.
/// </summary>
public class ConfigOption : ButtonBehaviour
{
    /// <summary>The preference key; the object's name when left empty.</summary>
    public string? id;

    /// <summary>The mark that shows the state.</summary>
    public GameObject? m_on;

    /// <summary>The state: true when the key holds a non-zero value.</summary>
    public bool isOn = true;

    /// <summary>Show the mark while the state is false rather than true.</summary>
    public bool inverse;

    /// <summary>The preference key.</summary>
    public string? ID() => id;

    /// <summary>True when the mark is meant to show.</summary>
    public bool InverseIs() => isOn != inverse;

    /// <summary>Flips the state, shows and stores it.</summary>
    public override bool OnPress()
    {
        isOn = !isOn;
        Apply();
        return true;
    }

    /// <summary>Shows the state on the mark and stores it under the key.</summary>
    public virtual void Apply()
    {
        if (InverseIs())
        {
            GameUtil.Show(m_on);
        }
        else
        {
            GameUtil.Hide(m_on);
        }
        Store();
    }

    /// <summary>Writes the state under the key as 1 or 0; nothing without a key.</summary>
    public void Store()
    {
        if (GameUtil.HasText(id))
        {
            Prefs.SetInt(id!, isOn ? 1 : 0);
        }
    }

    /// <summary>Takes the key from the object's name when it has none, then reads and shows the saved state.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!GameUtil.HasText(id))
        {
            id = GameObject.Name;
        }
        if (GameUtil.HasText(id))
        {
            isOn = Prefs.GetInt(id!, 0) != 0;
            Apply();
        }
    }
}
