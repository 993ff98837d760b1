using BenchmarkDotNet.Attributes;

namespace Sniper.Bench;

/// <summary>One frame of a small scene at work, with and without a thousand hidden behaviours (see <see cref="BenchScenes.Hidden"/>).</summary>
public class HiddenBehavioursBench : AppFrameBench
{
    /// <summary>How many hidden behaviours the scene holds.</summary>
    [Params(0, 1000)]
    public int Hidden { get; set; }

    [GlobalSetup]
    public void Setup() => App = BenchScenes.Hidden(Hidden);
}
