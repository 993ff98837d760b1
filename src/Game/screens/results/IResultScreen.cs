namespace Sniper;

/// <summary>A result screen known by the name of the resource it is opened from.</summary>
public interface IResultScreen
{
    /// <summary>The screen resource's name.</summary>
    static abstract string Resource { get; }

    /// <summary>True for a screen whose queued opening counts as open whatever the caller asks (the failed screen).</summary>
    static abstract bool QueuedAlwaysCounts { get; }
}
