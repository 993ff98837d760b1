namespace Velmora.Standard;

/// <summary>The SDK's kinds of level.</summary>
public enum PublisherLevelType
{
    /// <summary>A regular level.</summary>
    Regular,

    /// <summary>A tutorial level.</summary>
    Tutorial,
}
