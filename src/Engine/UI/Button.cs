namespace Sniper.Engine;

/// <summary>A clickable control: a click over it (see <see cref="IPointerClickHandler"/>) runs its listeners in the order they were added.</summary>
public sealed class Button : Behaviour, IPointerClickHandler
{
    private readonly List<Action> listeners = new();

    /// <summary>False ignores clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Adds a listener; the same one twice runs twice.</summary>
    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>Removes one registration of a listener.</summary>
    public void RemoveListener(Action listener) => listeners.Remove(listener);

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Runs the listeners as a click would, when interactable, enabled and active; each failure is logged and the rest still run.</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
        {
            return;
        }
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++)
        {
            try
            {
                listeners[i]();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Button click listener on \"{Name}\"");
            }
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => Click();
}
