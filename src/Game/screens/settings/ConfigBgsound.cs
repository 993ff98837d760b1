namespace Sniper;

/// <summary>The background-music toggle; the music loop reads its switch itself.</summary>
public sealed class ConfigBgsound : ConfigOption
{
}
