namespace Sniper;

/// <summary>The base of the game's views; adds nothing to <see cref="InterfaceBehaviour"/>.</summary>
public class ViewBehaviour : InterfaceBehaviour
{
}
