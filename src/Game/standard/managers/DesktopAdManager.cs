using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The desktop has no advertising network: no interstitial or rewarded advertisement is ever loaded, and the banner is an empty one that shows at once.</summary>
public sealed class DesktopAdManager : AdManager
{
    /// <inheritdoc />
    protected override bool IsInterstitialAdLoaded() => false;

    /// <inheritdoc />
    protected override void ShowInterstitialAd()
    {
    }

    /// <inheritdoc />
    protected override bool IsRewardedAdLoaded() => false;

    /// <inheritdoc />
    protected override void ShowRewardedAd()
    {
    }

    /// <inheritdoc />
    protected override bool LoadBannerAdDetail() => true;

    /// <inheritdoc />
    protected override bool IsBannerAdLoaded() => true;

    /// <inheritdoc />
    protected override void ShowBannerAdDetail() => Log.Info("Advertisement: no banner on the desktop");

    /// <inheritdoc />
    protected override void HideBannerAdDetail()
    {
    }
}
