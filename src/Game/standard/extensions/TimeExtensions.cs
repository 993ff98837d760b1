using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Shared wait objects, one per duration and clock, so routines that wait the same times again make no new ones.</summary>
public static class TimeExtensions
{
    private static readonly Dictionary<float, WaitSeconds> timeInterval = new(100, FloatComparer.Instance);
    private static readonly Dictionary<float, WaitSeconds> realTimeInterval = new(100, FloatComparer.Instance);

    /// <summary>A marker that resumes a routine at its next step (the engine steps routines once a frame).</summary>
    public static object WaitFrameEnd { get; } = new();

    /// <summary>A marker that resumes a routine at its next step, after the frame's physics steps.</summary>
    public static object WaitPhysicsStep { get; } = new();

    /// <summary>The shared wait of exactly this many seconds of game (scaled) time.</summary>
    public static WaitSeconds WaitGameSeconds(float seconds) => Get(timeInterval, seconds, false);

    /// <summary>The shared wait of exactly this many seconds of real (unscaled) time.</summary>
    public static WaitSeconds WaitRealSeconds(float seconds) => Get(realTimeInterval, seconds, true);

    private static WaitSeconds Get(Dictionary<float, WaitSeconds> cache, float seconds, bool realTime)
    {
        if (!cache.TryGetValue(seconds, out var wait))
        {
            wait = new WaitSeconds(seconds, realTime);
            cache[seconds] = wait;
        }
        return wait;
    }
}
