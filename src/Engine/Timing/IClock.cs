using System.Diagnostics;

namespace Sniper.Engine;

/// <summary>Where frame time comes from: a fixed step for headless runs, real time for the window.</summary>
public interface IClock
{
    /// <summary>Seconds of real time since the previous frame.</summary>
    double NextFrameDelta();
}

/// <summary>A clock that advances by the same amount every frame.</summary>
public sealed class FixedClock(double step) : IClock
{
    /// <summary>The step in seconds.</summary>
    public double Step { get; set; } = step;

    /// <inheritdoc />
    public double NextFrameDelta() => Step;
}

/// <summary>A clock that measures real elapsed time.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private double last;

    /// <inheritdoc />
    public double NextFrameDelta()
    {
        var now = watch.Elapsed.TotalSeconds;
        var delta = last == 0 ? 1.0 / 60 : now - last;
        last = now;
        return delta;
    }
}
