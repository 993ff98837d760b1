namespace Sniper;

/// <summary>The weapon catalogue under the application root.</summary>
public sealed class CAssets : FrameworkBehaviour
{
}
