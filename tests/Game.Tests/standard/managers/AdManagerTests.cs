/*
 * Exercises the static advertisement requests of AdManager against two managers: the desktop one,
 * and a fake network whose load state the tests control. A request goes in through a static Show
 * call, and the fake only counts what it was told to show. The tests then play the part of the ad
 * network by setting the static close and finish flags, and run frames so that the manager can
 * pick the flags up and call the waiting actions.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class AdManagerTests
{
    private sealed class FakeNetwork : AdManager
    {
        public bool Loaded = true;
        /// <summary>
        /// Full-screen advertisements add 1 and a banner adds 100, so one number tells both apart:
        /// 101 means one full-screen showing and one banner.
        /// </summary>
        public int Shown;

        protected override bool IsInterstitialAdLoaded() => Loaded;

        protected override void ShowInterstitialAd() => Shown++;

        protected override bool IsRewardedAdLoaded() => Loaded;

        protected override void ShowRewardedAd() => Shown++;

        protected override bool LoadBannerAdDetail() => true;

        protected override bool IsBannerAdLoaded() => Loaded;

        protected override void ShowBannerAdDetail() => Shown += 100;

        protected override void HideBannerAdDetail()
        {
        }
    }

    [Fact]
    public void Without_an_advertisement_only_the_close_action_runs_and_at_once()
    {
        using var test = new GameTestApp();
        var log = new List<string>();
        // No manager exists yet at this call, and the close action must still run so that the
        // caller is not left waiting.
        AdManager.ShowRewardedAd(() => log.Add("finish"), () => log.Add("close"));
        new GameObject("Ads").AddComponent<DesktopAdManager>();
        AdManager.ShowRewardedAd(() => log.Add("finish"), () => log.Add("close"));
        AdManager.ShowInterstitialAd(() => log.Add("interstitial"));
        AdManager.ShowBannerAd();
        Assert.Equal(new[] { "close", "close", "interstitial" }, log);
        Assert.True(test.Logged("no banner on the desktop"));
    }

    [Fact]
    public void A_rewarded_advertisement_pays_only_when_watched_to_the_end_and_a_newer_one_replaces_a_pending_one()
    {
        using var test = new GameTestApp();
        var ads = new GameObject("Ads").AddComponent<FakeNetwork>();
        var log = new List<string>();

        AdManager.ShowRewardedAd(() => log.Add("finish 1"), () => log.Add("close 1"));
        test.Frames(2);
        AdManager.CloseRewardedAd = true;
        test.Frames(1);
        Assert.Equal(new[] { "close 1" }, log);

        AdManager.ShowRewardedAd(() => log.Add("finish 2"), () => log.Add("close 2"));
        // This request arrives while the second is still pending and takes over its actions, so
        // neither "finish 2" nor "close 2" is ever logged, although the network was asked to show
        // all three.
        AdManager.ShowRewardedAd(() => log.Add("finish 3"), () => log.Add("close 3"));
        AdManager.FinishRewardedAd = true;
        AdManager.CloseRewardedAd = true;
        test.Frames(2);
        Assert.Equal(new[] { "close 1", "close 3", "finish 3" }, log);
        Assert.Equal(3, ads.Shown);
    }

    [Fact]
    public void An_interstitial_reports_its_close_and_a_banner_waits_until_it_has_loaded()
    {
        using var test = new GameTestApp(dt: 0.25);
        var ads = new GameObject("Ads").AddComponent<FakeNetwork>();
        var closed = 0;
        AdManager.ShowInterstitialAd(() => closed++);
        test.Frames(2);
        Assert.Equal(0, closed);
        AdManager.CloseInterstitialAd = true;
        test.Frames(1);
        Assert.Equal(1, closed);

        ads.Loaded = false;
        AdManager.ShowBannerAd();
        // Six frames of 0.25 s give the banner 1.5 s of waiting, and the count stays at the 1 left
        // by the interstitial.
        test.Frames(6);
        Assert.Equal(1, ads.Shown);
        ads.Loaded = true;
        test.Frames(5);
        Assert.Equal(101, ads.Shown);
    }
}
