using Sniper.Engine;

namespace Sniper;

/// <summary>One day of the weekly reward: its number, its gold, the highlight and the claimed mark.</summary>
public class WeeklyRewardDaily : Behaviour
{
    /// <summary>The day's number, 1 to 7.</summary>
    public int nDaily;

    /// <summary>Shown for the current day and every claimed day.</summary>
    public GameObject? m_active;

    /// <summary>The claimed mark.</summary>
    public GameObject? m_check;

    /// <summary>The gold the day pays.</summary>
    public int nGold;

    /// <summary>Pays the day's gold as coins from a world position; true when paid.</summary>
    public virtual bool Take(System.Numerics.Vector3 from)
    {
        GoldBank.AddGoldWithCoins(from, nGold);
        return true;
    }

    /// <summary>True when the day is claimed.</summary>
    public bool Is() => GameUtil.IsActive(m_check, false);

    /// <summary>Shows the claimed mark and the highlight.</summary>
    public void Check()
    {
        GameUtil.Show(m_check);
        GameUtil.Show(m_active);
    }

    /// <summary>Shows the highlight.</summary>
    public void Active() => GameUtil.Show(m_active);
}
