namespace Velmora.Standard;

/// <summary>What the studio library asks of the phone: locale, network, installed apps, the system's description and the motor.</summary>
public interface IDevicePlatform
{
    /// <summary>The two-letter country code of the default locale, or empty when it names none.</summary>
    string LocaleCountryCode { get; }

    /// <summary>True when some network is reachable.</summary>
    bool IsInternetReachable { get; }

    /// <summary>Asks the platform to switch Wi-Fi on or off.</summary>
    void SetWifiEnabled(bool enabled);

    /// <summary>True when an app with this package name is installed; false on any failure.</summary>
    bool IsPackageInstalled(string packageName);

    /// <summary>The operating system's description.</summary>
    string OperatingSystem { get; }

    /// <summary>The device's model name.</summary>
    string DeviceModel { get; }

    /// <summary>Runs the vibration motor for the given time.</summary>
    void Vibrate(long milliseconds);
}
