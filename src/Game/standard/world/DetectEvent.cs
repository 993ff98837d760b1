using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Raised with the object of a detected collider.</summary>
public delegate void DetectEvent(GameObject detected);
