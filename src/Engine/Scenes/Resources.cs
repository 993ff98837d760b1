namespace Sniper.Engine;

/// <summary>Static access to the current application's resource registry.</summary>
public static class Resources
{
    /// <summary>The asset of type T at the path, or null when missing or refused.</summary>
    public static T? Load<T>(string? path) where T : class => Application.Current?.Resources.Load<T>(path);

    /// <summary>True when something is registered under the path.</summary>
    public static bool Contains(string path) => Application.Current?.Resources.Contains(path) ?? false;
}
