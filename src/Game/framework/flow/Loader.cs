namespace Sniper;

/// <summary>The start-up loader the start-up scene carries.</summary>
public sealed class Loader : LoaderBase
{
}
