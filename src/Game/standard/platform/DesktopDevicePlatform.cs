using System.Buffers;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The desktop's answers: the country from the LANG locale ("en_US" when unset), the network as the system reports
/// it, no phone apps installed, no Wi-Fi switch and no motor (requests are logged).
/// </summary>
public sealed class DesktopDevicePlatform : IDevicePlatform
{
    // Where the language and country end in a locale such as "de_DE.UTF-8" or "sr_RS@latin".
    private static readonly SearchValues<char> LocaleSuffixStart = SearchValues.Create(".@");

    /// <summary>The locale used when LANG names none.</summary>
    public const string DefaultLocale = "en_US";

    private readonly Func<string, string?> environment;

    /// <summary>Reads the process environment.</summary>
    public DesktopDevicePlatform()
        : this(Environment.GetEnvironmentVariable)
    {
    }

    /// <summary>Reads variables through the given function (tests pass their own).</summary>
    public DesktopDevicePlatform(Func<string, string?> environment) => this.environment = environment;

    /// <inheritdoc />
    public string LocaleCountryCode => CountryCodeOf(environment("LANG"));

    /// <inheritdoc />
    public bool IsInternetReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException e)
            {
                Log.Warn($"Network state unknown: {e.Message}");
                return false;
            }
        }
    }

    /// <inheritdoc />
    public void SetWifiEnabled(bool enabled) => Log.Info($"Wi-Fi switch ({(enabled ? "on" : "off")}) is not available on the desktop");

    /// <inheritdoc />
    public bool IsPackageInstalled(string packageName) => false;

    /// <inheritdoc />
    public string OperatingSystem => RuntimeInformation.OSDescription;

    /// <inheritdoc />
    public string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <inheritdoc />
    public void Vibrate(long milliseconds) => Log.Info($"Vibrate {milliseconds} ms");

    /// <summary>The country part of a POSIX locale such as "de_AT.UTF-8@euro" ("AT"); the default locale's for none, "C" or "POSIX".</summary>
    public static string CountryCodeOf(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale == "C" || locale.StartsWith("C.", StringComparison.Ordinal) || locale == "POSIX")
        {
            locale = DefaultLocale;
        }
        var end = locale.AsSpan().IndexOfAny(LocaleSuffixStart);
        if (end >= 0)
        {
            locale = locale[..end];
        }
        var underscore = locale.IndexOf('_');
        if (underscore < 0)
        {
            return "";
        }
        var code = locale[(underscore + 1)..];
        return code.Length == 2 && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1]) ? code.ToUpperInvariant() : "";
    }
}
