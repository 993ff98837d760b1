using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The advertisement facade: interstitial, rewarded and banner advertisements through whatever network a subclass
/// connects, with the network's "closed" and "finished" reports turned into the caller's callbacks. Without a
/// manager or a loaded advertisement the close callback runs at once.
/// </summary>
public abstract class AdManager : Behaviour
{
    private static AdManager? current;
    private static Routine? checkRewardedAdCloseRoutine;

    /// <summary>Prints the flow messages to the log when set (scene).</summary>
    public bool showFlow;

    /// <summary>The live manager, or none.</summary>
    public static AdManager? Instance => current.IsAlive() ? current : null;

    /// <summary>Set by a subclass when an interstitial has closed.</summary>
    public static bool CloseInterstitialAd { get; set; }

    /// <summary>Set by a subclass when the player watched a rewarded advertisement to the end.</summary>
    public static bool FinishRewardedAd { get; set; }

    /// <summary>Set by a subclass when a rewarded advertisement has closed.</summary>
    public static bool CloseRewardedAd { get; set; }

    /// <summary>Becomes the manager, or switches a second one off.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        FirstLiveInstance.Claim(ref current, this);
    }

    /// <summary>True when an interstitial is ready.</summary>
    protected abstract bool IsInterstitialAdLoaded();

    /// <summary>Shows the loaded interstitial.</summary>
    protected abstract void ShowInterstitialAd();

    /// <summary>True when a rewarded advertisement is ready.</summary>
    protected abstract bool IsRewardedAdLoaded();

    /// <summary>Shows the loaded rewarded advertisement.</summary>
    protected abstract void ShowRewardedAd();

    /// <summary>Starts loading a banner; true when it started.</summary>
    protected abstract bool LoadBannerAdDetail();

    /// <summary>True when a banner is ready.</summary>
    protected abstract bool IsBannerAdLoaded();

    /// <summary>Shows the banner.</summary>
    protected abstract void ShowBannerAdDetail();

    /// <summary>Hides the banner.</summary>
    protected abstract void HideBannerAdDetail();

    /// <summary>Shows an interstitial and runs the action once it has closed; at once when none can be shown.</summary>
    public static void ShowInterstitialAd(Action? closeAction)
    {
        PrintLog("ShowInterstitialAd A");
        if (Instance is { } manager && manager.IsInterstitialAdLoaded())
        {
            PrintLog("ShowInterstitialAd B");
            CloseInterstitialAd = false;
            manager.ShowInterstitialAd();
            manager.StartRoutine(InterstitialCloseRoutine(closeAction));
            return;
        }
        closeAction?.Invoke();
    }

    /// <summary>
    /// Shows a rewarded advertisement: once it has closed runs the close action, then the finish action when it was
    /// watched to the end. A newer call replaces a pending one. Without an advertisement only the close action runs, at once.
    /// </summary>
    public static void ShowRewardedAd(Action? finishAction, Action? closeAction)
    {
        PrintLog("ShowRewardedAd A");
        if (Instance is { } manager && manager.IsRewardedAdLoaded())
        {
            PrintLog("ShowRewardedAd B");
            CloseRewardedAd = false;
            FinishRewardedAd = false;
            manager.ShowRewardedAd();
            manager.SafeStartCoroutine(ref checkRewardedAdCloseRoutine, RewardedCloseRoutine(finishAction, closeAction));
            return;
        }
        closeAction?.Invoke();
    }

    /// <summary>Shows the banner once it has loaded, asking again every second.</summary>
    public static void ShowBannerAd()
    {
        if (Instance is { } manager)
        {
            PrintLog("ShowBannerAd");
            manager.StartRoutine(BannerRoutine(manager));
        }
    }

    /// <summary>Hides the banner.</summary>
    public static void HideBannerAd() => Instance?.HideBannerAdDetail();

    /// <summary>Does nothing: banners load when shown.</summary>
    public static void LoadBannerAd()
    {
    }

    /// <summary>Prints a flow message when the manager asks for them.</summary>
    public static void PrintLog(string message)
    {
        if (Instance is { showFlow: true })
        {
            Log.Info(message);
        }
    }

    private static IEnumerator InterstitialCloseRoutine(Action? closeAction)
    {
        while (!CloseInterstitialAd)
        {
            yield return null;
        }
        PrintLog("CheckInterstitialAdFinishRoutine");
        closeAction?.Invoke();
    }

    private static IEnumerator RewardedCloseRoutine(Action? finishAction, Action? closeAction)
    {
        while (!CloseRewardedAd)
        {
            yield return null;
        }
        PrintLog("CheckRewardedAdCloseRoutine A");
        closeAction?.Invoke();
        if (FinishRewardedAd)
        {
            PrintLog("CheckRewardedAdCloseRoutine B");
            finishAction?.Invoke();
        }
    }

    private static IEnumerator BannerRoutine(AdManager manager)
    {
        while (!manager.IsBannerAdLoaded())
        {
            yield return TimeExtensions.WaitGameSeconds(1);
        }
        PrintLog("ShowBannerAdRoutine");
        manager.ShowBannerAdDetail();
    }
}
