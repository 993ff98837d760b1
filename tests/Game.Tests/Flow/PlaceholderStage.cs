namespace Sniper;

/// <summary>Stands in for the real stage component until the playable stages exist; to be replaced.</summary>
public sealed class PlaceholderStage : StageBehaviour
{
}
