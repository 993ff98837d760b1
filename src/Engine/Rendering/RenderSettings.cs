namespace Sniper.Engine;

/// <summary>Static access to the current application's sky colours.</summary>
public static class RenderSettings
{
    private static RenderSystem? System => Application.Current?.Rendering;

    /// <summary>Colour of the sky straight up.</summary>
    public static Color SkyTopColor
    {
        get => System?.SkyTopColor ?? default;
        set
        {
            if (System is { } s)
            {
                s.SkyTopColor = value;
            }
        }
    }

    /// <summary>Colour of the sky at the horizon.</summary>
    public static Color SkyHorizonColor
    {
        get => System?.SkyHorizonColor ?? default;
        set
        {
            if (System is { } s)
            {
                s.SkyHorizonColor = value;
            }
        }
    }

    /// <summary>Colour below the horizon.</summary>
    public static Color SkyGroundColor
    {
        get => System?.SkyGroundColor ?? default;
        set
        {
            if (System is { } s)
            {
                s.SkyGroundColor = value;
            }
        }
    }
}
