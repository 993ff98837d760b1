using Sniper.Engine;

namespace Sniper;

/// <summary>The desktop has no motor: a request is written to the log, and only while the vibration switch is on.</summary>
public sealed class DesktopVibrator : IVibrator
{
    /// <inheritdoc />
    public void Vibrate(long milliseconds)
    {
        if (ConfigFlags.IsVibrationOn)
        {
            Log.Info($"Vibrate {milliseconds} ms");
        }
    }
}
