namespace Sniper;

/// <summary>A button with nothing of its own.</summary>
public sealed class ItemBehaviour : ButtonBehaviour
{
}
