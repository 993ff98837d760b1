using Sniper.Engine;

namespace Sniper;

/// <summary>One key of the chest room; used up it turns red and never comes back.</summary>
public sealed class ChestRewardKey : TransformBehaviour
{
    /// <summary>The colour of a used key: opaque red.</summary>
    public static readonly Color Used = new(1, 0, 0, 1);

    /// <summary>True while the key can still open a chest.</summary>
    public bool available = true;

    /// <summary>True while the key can still open a chest.</summary>
    public bool Is() => available;

    /// <summary>Uses the key up and colours it red.</summary>
    public void Consume()
    {
        available = false;
        var image = GetComponent<Image>();
        if (image is not null)
        {
            image.Color = Used;
        }
    }
}
