namespace Sniper.Engine;

/// <summary>A named object in a scene: a transform, a tag, a layer, an active flag and components in add order.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> Components = new();
    private string name;

    /// <summary>Makes an object with a plain transform (or a UI rectangle transform when <paramref name="ui"/> is true). A parentless object joins the active scene.</summary>
    public GameObject(string name = "GameObject", bool ui = false)
    {
        this.name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        Components.Add(Transform);
        App = Application.Current;
        App?.Lifecycle.ObjectMade(this);
    }

    /// <inheritdoc />
    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>The application this object belongs to.</summary>
    internal Application? App { get; }

    /// <summary>The object's transform (a <see cref="RectTransform"/> for UI objects).</summary>
    public Transform Transform { get; }

    /// <summary>The object's tag; "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The object's layer number (0 to 31).</summary>
    public int Layer { get; set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all its ancestors are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (!t.GameObject.ActiveSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The scene the object's root lives in.</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    internal Scene? RootScene { get; set; }

    /// <summary>True once creation hooks have run for this object (it has been active in the hierarchy).</summary>
    internal bool Awakened { get; set; }

    /// <summary>True while a template or scene builder is still making this object; hooks wait until it is placed.</summary>
    internal bool Building { get; set; }

    /// <summary>Number of components, the transform included.</summary>
    public int ComponentCount => Components.Count;

    /// <summary>Sets the object's own active flag, running enable or disable hooks for the affected hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (IsDestroyed || ActiveSelf == value)
        {
            return;
        }
        var wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        UiTree.Changed();
        if (App is null)
        {
            return;
        }
        if (value && ActiveInHierarchy)
        {
            App.Lifecycle.Activate(this);
        }
        else if (!value && wasActive)
        {
            App.Lifecycle.Deactivate(this);
        }
    }

    /// <summary>First component of type T (derived types match), in add order.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>First component assignable to the given type.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in Components)
        {
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>Every component of type T on this object, in add order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in Components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        return list;
    }

    /// <summary>
    /// First component of type T on this object, then its descendants depth-first in sibling order. Without
    /// <paramref name="includeInactive"/> only objects active in the hierarchy are searched.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        IsSearched(this, includeInactive) ? FindInChildren<T>(this, includeInactive) : null;

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        var own = go.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        foreach (var child in go.Transform.Children)
        {
            if (!IsDescended(child, includeInactive))
            {
                continue;
            }
            var found = FindInChildren<T>(child.GameObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Every component of type T on this object and its descendants, depth-first, by the same rule as
    /// <see cref="GetComponentInChildren{T}"/>: without <paramref name="includeInactive"/>, objects active in the hierarchy only.
    /// </summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (IsSearched(this, includeInactive))
        {
            CollectInChildren(this, includeInactive, list);
        }
        return list;
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> list) where T : class
    {
        foreach (var c in go.Components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                list.Add(t);
            }
        }
        foreach (var child in go.Transform.Children)
        {
            if (IsDescended(child, includeInactive))
            {
                CollectInChildren(child.GameObject, includeInactive, list);
            }
        }
    }

    // The searched object itself must be active in the hierarchy; below it, a child's own flag decides, as its parent is active.
    private static bool IsSearched(GameObject go, bool includeInactive) => includeInactive || go.ActiveInHierarchy;

    private static bool IsDescended(Transform child, bool includeInactive) =>
        !child.IsDestroyed && (includeInactive || child.GameObject.ActiveSelf);

    /// <summary>First component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Adds a component; its creation hooks run at once when the object is live.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T), new T());

    /// <summary>Adds a component of the given type.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        }
        return AddComponent(type, (Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Type type, Component component)
    {
        if (IsDestroyed)
        {
            return component;
        }
        if (component is Transform)
        {
            throw new InvalidOperationException($"An object has exactly one transform ({type.Name}).");
        }
        component.Attach(this);
        Components.Add(component);
        UiTree.Changed();
        component.OnAttached();
        App?.Lifecycle.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        Components.Remove(component);
        UiTree.Changed();
    }

    /// <summary>True when the object carries the given tag.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The first live object with this name across loaded scenes, active ones only.</summary>
    public static GameObject? Find(string name) => Application.Current?.Scenes.FindObject(name);

    /// <summary>The first active object with this tag.</summary>
    public static GameObject? FindWithTag(string tag) => Application.Current?.Scenes.FindObjectWithTag(tag);

    /// <summary>The first live component of type T across loaded scenes.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class =>
        Application.Current?.Scenes.FindFirst<T>(includeInactive);

    /// <summary>Every live component of type T across loaded scenes.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        Application.Current?.Scenes.FindAll<T>(includeInactive) ?? new List<T>();
}
