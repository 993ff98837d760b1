using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The display's scale factor, always 1.</summary>
public sealed class DeviceDisplay : Behaviour
{
    /// <summary>1.</summary>
    public static int scaleFactor => 1;
}
