using Sniper.Engine;

namespace Sniper;

/// <summary>Base of UI components: keeps the object's layout rectangle, or nothing when the object has none.</summary>
public abstract class RectTransformBehaviour : GameObjectBehaviour
{
    /// <summary>The layout rectangle; empty until the creation hook has run, and on objects without one.</summary>
    protected RectTransform? cachedTransform;

    /// <summary>The layout rectangle, or none when the object's transform is not one; runs the creation hook while empty.</summary>
    public new RectTransform? Transform
    {
        get
        {
            if (cachedTransform is null)
            {
                OnCreate();
            }
            return cachedTransform;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        cachedTransform ??= GameObject.Transform as RectTransform;
    }
}
