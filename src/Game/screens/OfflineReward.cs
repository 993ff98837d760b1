using System.Globalization;
using Sniper.Engine;

namespace Sniper;

/// <summary>The offline earnings screen.</summary>
public sealed class OfflineReward : FrameworkBehaviour
{
    /// <summary>Saves the current local time as "OfflineTime".</summary>
    public static void Refresh() => Prefs.SetString("OfflineTime", DateTime.Now.ToString("o", CultureInfo.InvariantCulture));
}
