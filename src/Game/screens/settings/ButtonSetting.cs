namespace Sniper;

/// <summary>The settings screen's privacy button: opens the privacy-policy page in the browser.</summary>
public sealed class ButtonSetting : ButtonBehaviour
{
    /// <summary>The privacy-policy page.</summary>
    public const string PrivacyAddress = "https://www.example.com/privacy";

    /// <summary>Opens the page.</summary>
    public override bool OnPress()
    {
        WebPage.Open(PrivacyAddress);
        return true;
    }
}
