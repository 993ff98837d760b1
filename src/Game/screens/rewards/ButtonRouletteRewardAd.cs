namespace Sniper;

/// <summary>The extra-spin button of the roulette: spins again once the last spin has ended.</summary>
public sealed class ButtonRouletteRewardAd : ButtonBehaviour
{
    /// <summary>Clears the last spin's end and spins; nothing while the wheel turns.</summary>
    public override bool OnPress()
    {
        var roulette = GetComponentInParent<RouletteReward>();
        if (roulette is not null && !roulette.Enabled)
        {
            roulette.completed = false;
            roulette.Roll();
        }
        return true;
    }
}
