namespace Sniper;

public sealed class CGame : FrameworkBehaviour
{
}
