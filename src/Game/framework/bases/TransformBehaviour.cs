using Sniper.Engine;

namespace Sniper;

/// <summary>Base of components that work on their transform, kept once the creation hook has run.</summary>
public abstract class TransformBehaviour : GameObjectBehaviour
{
    /// <summary>The component's transform; empty until the creation hook has run.</summary>
    protected Transform? cachedTransform;

    /// <summary>The component's transform; runs the creation hook first when it has not run yet.</summary>
    public new Transform Transform
    {
        get
        {
            if (cachedTransform is null)
            {
                OnCreate();
            }
            return cachedTransform!;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        cachedTransform ??= GameObject.Transform;
    }
}
