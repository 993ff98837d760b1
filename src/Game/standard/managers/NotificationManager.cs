using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A place for the studio's notifications; it has no behaviour of its own.</summary>
public sealed class NotificationManager : Behaviour
{
}
