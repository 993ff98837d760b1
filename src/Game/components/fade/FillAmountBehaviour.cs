using Sniper.Engine;

namespace Sniper;

/// <summary>Finds the filled image on its object or below it, so that a subclass can drive it as a ratio bar.</summary>
public class FillAmountBehaviour : RectTransformBehaviour
{
    /// <summary>The first filled image, or none.</summary>
    protected Image? fillImage;

    /// <summary>The first filled image, or none.</summary>
    public Image? FillImage => fillImage;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (fillImage.IsAlive())
        {
            return;
        }
        foreach (var image in GameObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            if (image.Type == ImageType.Filled)
            {
                fillImage = image;
                return;
            }
        }
    }
}
