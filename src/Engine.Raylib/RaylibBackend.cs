namespace Sniper.Engine.RaylibBackend;

/// <summary>The window backend (drawn with Raylib).</summary>
public sealed class RaylibBackend
{
}
