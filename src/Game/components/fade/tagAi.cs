using System.Numerics;

namespace Sniper;

/// <summary>A small state record; fades keep their state in <see cref="Action"/>.</summary>
public sealed class tagAi
{
    /// <summary>Carried, not read.</summary>
    public int Decision;

    /// <summary>Carried, not read.</summary>
    public int AI;

    /// <summary>The state, as the number of an enumeration value.</summary>
    public int Action;

    /// <summary>Carried, not read.</summary>
    public Vector3 vMove;

    /// <summary>Carried, not read.</summary>
    public float fMove;

    /// <summary>Carried, not read.</summary>
    public float delay;

    /// <summary>Carried, not read.</summary>
    public object? obj;

    /// <summary>Stores an enumeration value (or an integer) as <see cref="Action"/>; anything else changes nothing.</summary>
    public void SetAction(object? value)
    {
        switch (value)
        {
            case Enum e:
                Action = Convert.ToInt32(e, System.Globalization.CultureInfo.InvariantCulture);
                break;
            case int i:
                Action = i;
                break;
        }
    }
}
