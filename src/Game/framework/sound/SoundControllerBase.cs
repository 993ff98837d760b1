using Sniper.Engine;

namespace Sniper;

/// <summary>Publishes the scene's shared "Button" and "Coin" effects, found among its children at its first frame.</summary>
public class SoundControllerBase : TransformBehaviour
{
    private static SoundControllerBase? filledBy;

    /// <summary>The button click, or none.</summary>
    public static SoundComponent? Button { get; private set; }

    /// <summary>The coin sound, or none.</summary>
    public static SoundComponent? Coin { get; private set; }

    /// <summary>The first effect on the child of that name or below it; none when there is no such child.</summary>
    public SoundComponent? FindSound(string name)
    {
        var child = Transform.Find(name);
        return child is null ? null : child.GetComponentInChildren<SoundComponent>();
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Button = FindSound("Button");
        Coin = FindSound("Coin");
        filledBy = this;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(filledBy, this))
        {
            filledBy = null;
            Button = null;
            Coin = null;
        }
    }
}
