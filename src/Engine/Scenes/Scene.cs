namespace Sniper.Engine;

/// <summary>A loaded (or loading) scene: its build index, name and root objects.</summary>
public sealed class Scene
{
    private readonly List<Transform> roots = new();

    internal Scene(int buildIndex, string name, bool valid = true)
    {
        BuildIndex = buildIndex;
        Name = name;
        IsValid = valid;
    }

    /// <summary>The scene that stands for "no scene": invalid, never loaded.</summary>
    public static Scene Invalid { get; } = new(-1, "", false);

    /// <summary>Index in the build list, or -1.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>False for the invalid scene.</summary>
    public bool IsValid { get; }

    /// <summary>True once the scene's builder has run and its objects are live.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>True from an unload request until the scene is gone.</summary>
    public bool IsUnloading { get; internal set; }

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<Transform> Roots => roots;

    /// <summary>A copy of the root objects.</summary>
    public List<GameObject> GetRootObjects()
    {
        var list = new List<GameObject>(roots.Count);
        foreach (var r in roots)
        {
            list.Add(r.GameObject);
        }
        return list;
    }

    internal void AddRoot(Transform t) => roots.Add(t);

    internal void RemoveRoot(Transform t) => roots.Remove(t);

    internal int RootIndexOf(Transform t) => roots.IndexOf(t);

    internal void MoveRoot(Transform t, int index)
    {
        roots.Remove(t);
        roots.Insert(Math.Clamp(index, 0, roots.Count), t);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({BuildIndex})";
}
