namespace Sniper;

/// <summary>A bare stage component for flow tests: it starts, counts nothing and never clears on its own.</summary>
public sealed class PlaceholderStage : StageBehaviour
{
}
