namespace Sniper.Engine;

/// <summary>Static access to the current application's clocks.</summary>
public static class Time
{
    private static TimeState? State => Application.Current?.Time;

    /// <summary>Scaled seconds of this frame (the fixed step inside the fixed-step pass).</summary>
    public static float Delta => State?.Delta ?? 0;

    /// <summary>Real seconds of this frame, capped.</summary>
    public static float UnscaledDelta => State?.UnscaledDelta ?? 0;

    /// <summary>Scaled seconds since start.</summary>
    public static float Total => (float)(State?.Total ?? 0);

    /// <summary>Real seconds since start.</summary>
    public static float UnscaledTotal => (float)(State?.UnscaledTotal ?? 0);

    /// <summary>The time scale.</summary>
    public static float Scale
    {
        get => State?.Scale ?? 1;
        set
        {
            if (State is { } s)
            {
                s.Scale = value;
            }
        }
    }

    /// <summary>Seconds per fixed step.</summary>
    public static float FixedDelta => State?.FixedDelta ?? 0.02f;

    /// <summary>The current frame number.</summary>
    public static int FrameCount => State?.FrameCount ?? 0;

    /// <summary>Frames per second the window aims at.</summary>
    public static int TargetFrameRate
    {
        get => State?.TargetFrameRate ?? 60;
        set
        {
            if (State is { } s)
            {
                s.TargetFrameRate = value;
            }
        }
    }
}
