namespace Velmora.Standard;

/// <summary>What a picture's header declares, before anything is decoded.</summary>
public enum PictureCheck
{
    /// <summary>A picture the decoder reads, of an accepted size.</summary>
    Picture,

    /// <summary>No picture the decoder reads.</summary>
    NotPicture,

    /// <summary>A picture larger than accepted.</summary>
    TooLarge,
}
