using Sniper.Engine;

namespace Sniper;

/// <summary>The statistics of one weapon, as a scene or template sets them; the game reads none of them yet.</summary>
public sealed class tagBulletStatic
{
    /// <summary>The weapon's model.</summary>
    public GameObject? model;

    /// <summary>The model's animation controller.</summary>
    public object? animatorcontroller;

    /// <summary>The weapon's picture.</summary>
    public object? sprite;

    /// <summary>Seconds between shots.</summary>
    public float fFireDelay = 0.15f;

    /// <summary>Damage of a hit.</summary>
    public float fDamage = 1;

    /// <summary>Weight of the damage action.</summary>
    public float fDamageActionWeight = 1;

    /// <summary>The weapon fires on its own while held.</summary>
    public bool isAutomatic = true;

    /// <summary>Number of automatic fires.</summary>
    public int automaticFires;

    /// <summary>Seconds between automatic fires.</summary>
    public float automaticDelay;

    /// <summary>Price in gold.</summary>
    public int nPrice = 100;

    /// <summary>A hit also knocks the target down.</summary>
    public bool HitAndKnockdown;

    /// <summary>Upgrade bonuses apply to this weapon.</summary>
    public bool allowUpgradeBonus = true;

    /// <summary>Sound of a shot.</summary>
    public AudioClip? fire_audioclip;

    /// <summary>Order among weapons.</summary>
    public int nOrder;

    /// <summary>The weapon is a sniper rifle.</summary>
    public bool isSniper;

    /// <summary>The model's text, or empty without a model.</summary>
    public override string ToString() => model.IsAlive() ? model!.ToString() : "";
}
