using BenchmarkDotNet.Attributes;
using Sniper.Engine;

namespace Sniper.Bench;

/// <summary>Base of the benchmarks that step one engine application a whole frame at a time.</summary>
[MemoryDiagnoser]
public abstract class AppFrameBench
{
    /// <summary>The application stepped; made by the subclass's set-up.</summary>
    protected Application App { get; set; } = null!;

    [GlobalCleanup]
    public void Cleanup() => App.Dispose();

    /// <summary>One whole frame.</summary>
    [Benchmark]
    public int Frame()
    {
        App.Step();
        return App.Time.FrameCount;
    }
}
