using Sniper.Engine;

namespace Sniper;

/// <summary>A marker: the grey-out of a button leaves a graphic that carries it in its own colours.</summary>
public sealed class Ungrayscale : Behaviour
{
}
