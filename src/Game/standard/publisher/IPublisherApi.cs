namespace Velmora.Standard;

/// <summary>The publisher's SDK as the game uses it: readiness and level notifications.</summary>
public interface IPublisherApi
{
    /// <summary>Adds a callback the SDK runs once it is ready.</summary>
    void AddOnReadyListener(Action onReady);

    /// <summary>Starts the SDK; readiness is reported later through the listeners.</summary>
    void Initialize(object? parameters);

    /// <summary>Records that a level started.</summary>
    void NotifyLevelStarted(PublisherLevelType levelType, long level, Action? completion, string customData);

    /// <summary>Records that a level was completed.</summary>
    void NotifyLevelCompleted(PublisherLevelType levelType, long level, Action? completion, string customData);

    /// <summary>Records that a level was failed.</summary>
    void NotifyLevelFailed(PublisherLevelType levelType, long level, Action? completion, string customData);
}
