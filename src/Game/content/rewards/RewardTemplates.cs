using Sniper.Engine;

namespace Sniper;

/// <summary>The reward and settings screens opened by name: "Config", "OfflineReward", "WeeklyReward" and "RouletteReward".</summary>
public static class RewardTemplates
{
    /// <summary>Registers them.</summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate(ViewConfig.ResourceName, SettingsLayout.Build);
        resources.RegisterTemplate(OfflineReward.ResourceName, OfflineLayout.Build);
        resources.RegisterTemplate(WeeklyReward.ResourceName, WeeklyLayout.Build);
        resources.RegisterTemplate(RouletteReward.ResourceName, RouletteLayout.Build);
    }
}
