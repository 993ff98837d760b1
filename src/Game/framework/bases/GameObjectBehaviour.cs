using Sniper.Engine;

namespace Sniper;

/// <summary>Base of the game's components: keeps the carrying object once the creation hook has run.</summary>
public abstract class GameObjectBehaviour : Behaviour
{
    /// <summary>The carrying object; empty until the creation hook has run.</summary>
    protected GameObject? cachedObject;

    /// <summary>The carrying object; runs the creation hook first when it has not run yet.</summary>
    public GameObject _GameObject
    {
        get
        {
            if (cachedObject is null)
            {
                OnCreate();
            }
            return cachedObject!;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        cachedObject ??= GameObject;
    }
}
