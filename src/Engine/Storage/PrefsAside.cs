using System.Globalization;

namespace Sniper.Engine;

/// <summary>Moves a broken preferences file aside under a new name; never throws.</summary>
internal static class PrefsAside
{
    /// <summary>The new name, or none (with the reason) when the file could not be moved.</summary>
    public static string? Keep(string path, out string why)
    {
        why = "no free name";
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var n = 0; n < 100; n++)
        {
            var candidate = n == 0 ? $"{path}.broken-{stamp}" : $"{path}.broken-{stamp}-{n}";
            try
            {
                if (File.Exists(candidate))
                {
                    continue;
                }
                File.Move(path, candidate);
                return candidate;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                why = e.Message;
                return null;
            }
        }
        return null;
    }
}
