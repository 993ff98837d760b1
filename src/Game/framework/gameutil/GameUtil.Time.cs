using Sniper.Engine;

namespace Sniper;

/// <summary>The game's helper functions; this part gives the clamped frame times.</summary>
public static partial class GameUtil
{
    private const float FastCap = 0.016666668f;
    private const float SlowCap = 0.033333335f;

    private static readonly int[] StepFrame = { -1, -1 };
    private static readonly float[] StepValue = new float[2];
    private static Application? stepApp;

    /// <summary>The scaled frame time, capped at 1/60 s with the fast flag, else at 1/30 s.</summary>
    public static float ClampDelta(bool fast) => ClampDelta(Time.Delta, fast);

    /// <summary>The given time, capped at 1/60 s with the fast flag, else at 1/30 s.</summary>
    public static float ClampDelta(float value, bool fast) => Math.Min(value, fast ? FastCap : SlowCap);

    /// <summary>The unscaled frame time, capped at 1/60 s with the fast flag, else at 1/30 s.</summary>
    public static float UnscaledDelta(bool fast) => ClampDelta(Time.UnscaledDelta, fast);

    /// <summary>The real-time length of a fixed step, with the same caps.</summary>
    public static float FixedUnscaledDelta(bool fast) => ClampDelta(Time.FixedDelta, fast);

    /// <summary>This frame's length in target frames (60 a second when there is no target), at most 1; worked out once a frame for each flag.</summary>
    public static float FrameStep(bool unscaled)
    {
        var slot = unscaled ? 1 : 0;
        var app = Application.Current;
        var frame = Time.FrameCount;
        if (!ReferenceEquals(stepApp, app))
        {
            stepApp = app;
            StepFrame[0] = StepFrame[1] = -1;
        }
        if (StepFrame[slot] != frame)
        {
            var rate = Time.TargetFrameRate;
            float fps = rate <= 0 ? 60 : rate;
            StepValue[slot] = (unscaled ? Time.UnscaledDelta : Time.Delta) * fps;
            StepFrame[slot] = frame;
        }
        return Math.Min(StepValue[slot], 1f);
    }
}
