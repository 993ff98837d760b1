namespace Sniper;

/// <summary>The play root component.</summary>
public sealed class PlayBehaviour : PlayBehaviourBase
{
}
