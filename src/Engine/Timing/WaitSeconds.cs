namespace Sniper.Engine;

/// <summary>Yield this from a routine to resume after some seconds of scaled (or real) time; one object can serve several routines at once.</summary>
public sealed class WaitSeconds
{
    /// <summary>Waits the given seconds of scaled time, or of real time when <paramref name="realTime"/> is true.</summary>
    public WaitSeconds(float seconds, bool realTime = false)
    {
        Seconds = seconds;
        RealTime = realTime;
    }

    /// <summary>How long to wait.</summary>
    public float Seconds { get; }

    /// <summary>Whether real (unscaled) time counts.</summary>
    public bool RealTime { get; }
}
