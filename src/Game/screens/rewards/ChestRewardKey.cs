using Sniper.Engine;

namespace Sniper;

/// <summary>One key of the chest room; used up it fades to a grey outline of itself and never comes back.</summary>
public sealed class ChestRewardKey : TransformBehaviour
{
    /// <summary>
    /// The colour of a used key: a faded grey, so the row reads as keys left and keys spent. Pure red would read
    /// as an error.
    /// </summary>
    public static readonly Color Used = new(0.62f, 0.65f, 0.72f, 0.45f);

    /// <summary>True while the key can still open a chest.</summary>
    public bool available = true;

    /// <summary>True while the key can still open a chest.</summary>
    public bool Is() => available;

    /// <summary>Uses the key up and fades it.</summary>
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
