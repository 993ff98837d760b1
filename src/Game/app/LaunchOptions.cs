namespace Sniper;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    /// <summary>The default picture width.</summary>
    public const int DefaultWidth = 540;

    /// <summary>The default picture height.</summary>
    public const int DefaultHeight = 960;

    /// <summary>The smallest fixed frame time <c>--dt</c> takes, in seconds.</summary>
    public const double MinFrameTime = 0.0001;

    /// <summary>
    /// <see cref="MinFrameTime"/> as the help writes it. Written out, not formatted: the help's text is made at every
    /// start, and formatting a number would be the run's only use of the number formatter (a test keeps the two equal).
    /// </summary>
    public const string MinFrameTimeText = "0.0001";

    /// <summary>No window, silent audio, fixed time step.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Stop after this many seconds of game time.</summary>
    public double? Seconds { get; init; }

    /// <summary>The fixed frame time of headless runs, in seconds.</summary>
    public double FrameTime { get; init; } = 1.0 / 60;

    /// <summary>The window's clock steps by <see cref="FrameTime"/> each frame too, whatever the wall clock does.</summary>
    public bool FixedTime { get; init; }

    /// <summary>Window or virtual screen width in pixels.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>Window or virtual screen height in pixels.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>
    /// The picture's size: the window's, or for a landscape window a portrait picture as tall as it, which the window
    /// letterboxes, since every screen is laid out for portrait.
    /// </summary>
    public (int Width, int Height) Picture =>
        Width <= Height ? (Width, Height) : (Math.Max(1, (int)Math.Round(Height * (double)DefaultWidth / DefaultHeight)), Height);

    /// <summary>The preferences file; null for the default one.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>A file of timed input.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>A file for one JSON event a line.</summary>
    public string? TracePath { get; init; }

    /// <summary>Where to save the last frame as PNG before exiting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Stages a scripted player clears through real pointer events before quitting.</summary>
    public int? Autoplay { get; init; }

    /// <summary>Where the studio's web data comes from, over the studio settings file's address; none for that one.</summary>
    public string? StudioData { get; init; }

    /// <summary>Seed of the shared random generator.</summary>
    public int Seed { get; init; } = 1;
}
