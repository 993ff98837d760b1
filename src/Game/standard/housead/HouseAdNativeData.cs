namespace Velmora.Standard;

/// <summary>One promoted game of the house-advertisement list.</summary>
public readonly record struct HouseAdNativeData(
    string androidPackageName,
    string androidStoreLink,
    string iosPackageName,
    string iosStoreLink,
    string videoFileName,
    string gameName,
    string contents,
    bool installed);
