using Sniper.Engine;

namespace Sniper;

/// <summary>A marker that scenes put on objects; it has no behaviour.</summary>
public sealed class Unduplication : Behaviour
{
}
