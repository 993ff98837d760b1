namespace Velmora.Standard;

/// <summary>One promoted game of the house-advertisement list; the poster (a ninth field) is the picture the desktop shows in place of the video.</summary>
public readonly record struct HouseAdNativeData(
    string androidPackageName,
    string androidStoreLink,
    string iosPackageName,
    string iosStoreLink,
    string videoFileName,
    string gameName,
    string contents,
    bool installed,
    string posterFileName = "");
