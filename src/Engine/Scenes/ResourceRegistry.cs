namespace Sniper.Engine;

/// <summary>Named assets by resource path: templates, materials, clips, textures and data. Rooted paths and ".." are refused.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> loaded = new(StringComparer.Ordinal);

    /// <summary>Registers a template under a path.</summary>
    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        var template = new Template(path, build);
        Register(path, () => template);
    }

    /// <summary>Registers an asset factory; it runs once, on the first load.</summary>
    public void Register<T>(string path, Func<T> factory) where T : class
    {
        if (!IsSafePath(path))
        {
            Log.Warn($"Resource path refused: \"{path}\"");
            return;
        }
        factories[Normalize(path)] = factory;
        loaded.Remove(Normalize(path));
    }

    /// <summary>True when something is registered under the path.</summary>
    public bool Contains(string path) => IsSafePath(path) && factories.ContainsKey(Normalize(path));

    /// <summary>The asset of type T at the path, or null when missing, of another type or refused.</summary>
    public T? Load<T>(string? path) where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }
        if (!IsSafePath(path))
        {
            Log.Warn($"Resource path refused: \"{path}\"");
            return null;
        }
        var key = Normalize(path);
        if (!loaded.TryGetValue(key, out var asset))
        {
            if (!factories.TryGetValue(key, out var factory))
            {
                return null;
            }
            try
            {
                asset = factory();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"loading resource \"{path}\"");
                return null;
            }
            loaded[key] = asset;
        }
        return asset as T;
    }

    /// <summary>Every registered path, sorted.</summary>
    public IEnumerable<string> Paths => factories.Keys.Order(StringComparer.Ordinal);

    /// <summary>False for rooted paths, drive letters, backslashes and any ".." segment.</summary>
    public static bool IsSafePath(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.StartsWith('/') || path.Contains('\\') || path.Contains(':') || path.Contains('\0'))
        {
            return false;
        }
        foreach (var part in path.Split('/'))
        {
            if (part == "..")
            {
                return false;
            }
        }
        return true;
    }

    private static string Normalize(string path) => path.Trim();
}
