namespace Sniper.Engine;

/// <summary>The application's clocks: scaled and unscaled frame time and totals, time scale, fixed step, frame count.</summary>
public sealed class TimeState
{
    /// <summary>Real frame time is capped here so a stall does not jump the game.</summary>
    public const float MaxFrameTime = 1f / 3f;

    private float scale = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step inside the fixed-step pass).</summary>
    public float Delta => InFixedStep ? FixedDelta * (scale > 0 ? 1 : 0) : FrameDelta;

    /// <summary>Scaled seconds of this frame, outside the fixed-step meaning.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds of this frame, capped at <see cref="MaxFrameTime"/>.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Total { get; private set; }

    /// <summary>Real seconds since start (capped frame by frame).</summary>
    public double UnscaledTotal { get; private set; }

    /// <summary>Time scale; 0 stops scaled time and fixed steps. Negative values count as 0.</summary>
    public float Scale
    {
        get => scale;
        set => scale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled seconds per fixed step.</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Fixed steps run per frame at most; the rest of a long frame is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the window aims at (0 for no limit).</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>True while the fixed-step pass runs.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Scaled time still owed to fixed steps.</summary>
    internal float FixedAccumulator { get; set; }

    internal void BeginFrame(double realDelta)
    {
        FrameCount++;
        var capped = (float)Math.Clamp(realDelta, 0, MaxFrameTime);
        UnscaledDelta = capped;
        FrameDelta = capped * scale;
        Total += FrameDelta;
        UnscaledTotal += capped;
        FixedAccumulator += FrameDelta;
    }
}
