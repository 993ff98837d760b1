namespace Sniper.Engine;

/// <summary>A stored value that is neither a 32-bit integer nor a text (a number beyond the range, a flag, a list): kept as its JSON text.</summary>
internal sealed record PrefsValue(string Json);
