using Sniper.Engine;

namespace Sniper;

/// <summary>
/// Finds the UI graphic (image, raw image or label) on its object or below it, hidden ones included, and reads
/// or sets its alpha.
/// </summary>
public class GraphicBehaviour : RectTransformBehaviour
{
    private Graphic? graphic;

    /// <summary>The graphic, or none; looked for again while none has been found.</summary>
    public Graphic? Graphic
    {
        get
        {
            if (cachedTransform is null)
            {
                OnCreate();
            }
            if (!graphic.IsAlive())
            {
                graphic = GetComponentInChildren<Graphic>(includeInactive: true);
            }
            return graphic;
        }
    }

    /// <summary>The graphic's alpha; 0 without one.</summary>
    public float Alpha() => Graphic?.Alpha ?? 0;

    /// <summary>Sets the graphic's alpha (raised to 0 when negative), keeping its colour.</summary>
    public void Alpha(float a)
    {
        var g = Graphic;
        if (g is not null)
        {
            g.Alpha = MathF.Max(0, a);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!graphic.IsAlive())
        {
            graphic = GetComponentInChildren<Graphic>(includeInactive: true);
        }
    }
}
