namespace Sniper.Engine;

/// <summary>A part of a game object. Components are kept in the order they were added.</summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>The object that carries this component.</summary>
    public GameObject GameObject => owner ?? throw new InvalidOperationException("Component is not attached to a game object.");

    /// <summary>The transform of the carrying object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>The carrying object's name.</summary>
    public override string Name
    {
        get => owner?.Name ?? "";
        set
        {
            if (owner is not null)
            {
                owner.Name = value;
            }
        }
    }

    /// <summary>The carrying object's tag.</summary>
    public string Tag => owner?.Tag ?? "";

    internal void Attach(GameObject gameObject) => owner = gameObject;

    internal bool IsAttached => owner is not null;

    /// <summary>First component of type T on the same object.</summary>
    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    /// <summary>First component of type T on this object or its descendants.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        owner?.GetComponentInChildren<T>(includeInactive);

    /// <summary>First component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class => owner?.GetComponentInParent<T>();

    /// <summary>Called by the engine when the component is attached, before any hook; built-in components set themselves up here.</summary>
    internal virtual void OnAttached()
    {
    }

    /// <summary>Called by the engine right before the component is really destroyed.</summary>
    internal virtual void OnDetached()
    {
    }
}
