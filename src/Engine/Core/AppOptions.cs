namespace Sniper.Engine;

/// <summary>How an application is set up: platform, clock, build list, resources, preferences, seed.</summary>
public sealed class AppOptions
{
    /// <summary>The platform; a <see cref="NullBackend"/> when none is given.</summary>
    public IBackend? Backend { get; init; }

    /// <summary>Where frame time comes from; a fixed 1/60 s step when none is given.</summary>
    public IClock? Clock { get; init; }

    /// <summary>The scenes by build index; index 0 loads at start.</summary>
    public IReadOnlyList<SceneBuilder> Scenes { get; init; } = Array.Empty<SceneBuilder>();

    /// <summary>Registers templates, materials, clips and data before the first scene loads.</summary>
    public Action<ResourceRegistry>? RegisterResources { get; init; }

    /// <summary>The preferences file; null keeps preferences in memory.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>Why the preferences file must not be written in this run (its lock cannot be had); none to save as usual.</summary>
    public string? PrefsSavingOff { get; init; }

    /// <summary>Seed of the shared random generator.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Picture size for headless runs.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Picture size for headless runs.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Seconds after a preference change before it is written.</summary>
    public double PrefsSaveDelay { get; init; } = 1.0;
}
