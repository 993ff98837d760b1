using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Asks the platform whether an app is installed; the desktop has the platform's installed-app query stand in for the phone's native plug-in.</summary>
public sealed class IOSInstallChecker : Behaviour
{
    /// <summary>True when the app with this identifier is installed.</summary>
    public static bool IsPackageInstalled(string appId) => DeviceManager.IsPackageInstalled(appId);
}
