using BenchmarkDotNet.Attributes;

namespace Sniper.Bench;

/// <summary>One frame of a chain of nested interface rectangles, laid out, drawn and hovered (see <see cref="BenchScenes.UiChain"/>).</summary>
public class UiChainBench : AppFrameBench
{
    /// <summary>How deep the chain is.</summary>
    [Params(25, 100, 400)]
    public int Depth { get; set; }

    [GlobalSetup]
    public void Setup() => App = BenchScenes.UiChain(Depth);
}
