namespace Sniper;

/// <summary>The one-shot sound service under the application root.</summary>
public sealed class CSound : FrameworkBehaviour
{
}
