namespace Sniper.Engine;

/// <summary>The current state of an animator: its name and normalised time (1 = one full cycle played; it keeps growing).</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>True when the state has this name.</summary>
    public bool IsName(string? name) => name is not null && Name == name;
}
