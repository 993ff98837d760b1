namespace Sniper.Engine;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite over the whole rectangle.</summary>
    Simple,

    /// <summary>Only a part given by the fill method, origin and amount.</summary>
    Filled,
}
