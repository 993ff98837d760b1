namespace Sniper;

/// <summary>The effects service under the application root.</summary>
public sealed class CEffect : FrameworkBehaviour
{
}
