using Velmora.Standard;

namespace Sniper;

/// <summary>The vibration toggle: each change reaches the device's vibration switch at once.</summary>
public sealed class ConfigVibrate : ConfigOption
{
    /// <inheritdoc />
    public override void Apply()
    {
        base.Apply();
        DeviceManager.UseVibrate = ConfigFlags.IsVibrationOn;
    }
}
