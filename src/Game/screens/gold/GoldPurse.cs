namespace Sniper;

/// <summary>A second face of the same "Gold" balance, refreshing the plain gold label <see cref="uiGold"/>.</summary>
public static class GoldPurse
{
    /// <summary>The balance.</summary>
    public static int GetGold() => GoldBank.GetGold();

    /// <summary>Adds an amount of 0 or more, stopping at the largest balance.</summary>
    public static void AddGold(int n)
    {
        if (n >= 0)
        {
            GoldBank.Store((long)GoldBank.GetGold() + n);
            uiGold.Refresh();
        }
    }

    /// <summary>Takes an amount of 0 or more without checking the balance.</summary>
    public static void SpendGold(int n)
    {
        if (n >= 0)
        {
            GoldBank.Store((long)GoldBank.GetGold() - n);
            uiGold.Refresh();
        }
    }

    /// <summary>Adds a positive amount, or spends the magnitude of any other.</summary>
    public static void ChangeGold(int n)
    {
        if (n >= 1)
        {
            AddGold(n);
        }
        else
        {
            SpendGold(n == int.MinValue ? int.MaxValue : -n);
        }
    }
}
