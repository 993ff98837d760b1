using Velmora.Standard;

namespace Sniper;

/// <summary>The settings screen's privacy button: opens the studio's one privacy-policy page through the studio's opener.</summary>
public sealed class ButtonSetting : ButtonBehaviour
{
    /// <summary>Opens the page (offline, the no-internet box says why nothing opened).</summary>
    public override bool OnPress()
    {
        PublishManager.OpenPolicyPage();
        return true;
    }
}
