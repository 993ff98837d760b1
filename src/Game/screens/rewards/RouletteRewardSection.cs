using Sniper.Engine;

namespace Sniper;

/// <summary>One section of the roulette wheel: the gold it pays (none makes it the challenge section) and its win effect.</summary>
public sealed class RouletteRewardSection : TransformBehaviour
{
    /// <summary>The gold the section pays; 0 or less makes it the challenge section.</summary>
    public int nGold;

    /// <summary>The section's win particles; may be left empty.</summary>
    public ParticleSystem? m_particle;

    /// <summary>Shown when the section wins; may be left empty.</summary>
    public GameObject? m_highlight;

    /// <summary>Shown when another section wins, so the winner stands out; may be left empty.</summary>
    public GameObject? m_shade;

    /// <summary>Pays the section's gold as coins from the section.</summary>
    public void Take() => GoldBank.AddGoldWithCoins(Transform.Position, nGold);

    /// <summary>Dims the section beside the one that won.</summary>
    public void Shade() => GameUtil.Show(m_shade);

    /// <summary>Hides the win highlight and the dimming and stops the win particles, before the next spin.</summary>
    public void ClearEffect()
    {
        GameUtil.Hide(m_highlight);
        GameUtil.Hide(m_shade);
        if (m_particle.IsAlive())
        {
            m_particle.Stop();
        }
    }

    /// <summary>Shows the win highlight and plays the win particles.</summary>
    public void Effect()
    {
        GameUtil.Show(m_highlight);
        if (m_particle.IsAlive())
        {
            GameUtil.Show(m_particle.GameObject);
            m_particle.Play();
        }
    }
}
