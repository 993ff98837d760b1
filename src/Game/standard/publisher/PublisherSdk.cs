namespace Velmora.Standard;

/// <summary>Where the game gets the publisher's SDK: the desktop stand-in unless something sets another.</summary>
public static class PublisherSdk
{
    /// <summary>The SDK in use.</summary>
    public static IPublisherApi Current { get; set; } = new DesktopPublisherSdk();

    /// <summary>The SDK's single API object, asked for afresh before each use.</summary>
    public static IPublisherApi GetApi() => Current;
}
