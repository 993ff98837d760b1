using Sniper.Engine;

namespace Sniper;

/// <summary>Lets an icon's event start the bounce of the <see cref="ChubbyBehaviour"/> on it or below it.</summary>
public sealed class IconBehaviour : RectTransformBehaviour
{
    private ChubbyBehaviour? chubby;

    /// <summary>Starts the bounce, when there is one to start.</summary>
    public void Chubby()
    {
        if (chubby.IsAlive())
        {
            chubby.ON(0, false);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        chubby = GetComponentInChildren<ChubbyBehaviour>();
    }
}
