using System.Collections;
using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A house-advertisement card: plays the chosen game's promotional video, shows its name and opens its store page when tapped.</summary>
public sealed class HouseAdNative : Behaviour
{
    private const int PrepareTries = 50;

    /// <summary>The advertisement's content (scene).</summary>
    public GameObject? ad;

    /// <summary>Shown when there is nothing to advertise (scene).</summary>
    public GameObject? noAd;

    /// <summary>The card's button (scene).</summary>
    public Button? button;

    /// <summary>The game's name (scene).</summary>
    public Label? gameName;

    /// <summary>The video player (scene).</summary>
    public VideoPlayer? video;

    /// <summary>A picture (scene; not used by the card).</summary>
    public Image? image;

    /// <summary>The entry's poster, the desktop's picture in place of the video (scene; may be none).</summary>
    public RawImage? poster;

    /// <summary>Shown while loading (scene).</summary>
    public GameObject? loadingImage;

    /// <summary>A coming-soon note (scene; not used by the card).</summary>
    public GameObject? commingSoonText;

    /// <summary>The video's anchored position at creation.</summary>
    public Vector2 initVideoPos;

    /// <summary>The video's x scale at creation.</summary>
    public float initVideoScale = 1;

    /// <summary>The shown game's store page.</summary>
    public string storeLink = "";

    /// <summary>True when the next showing must load its entry.</summary>
    public bool haveToLoad = true;

    /// <summary>The entry shown; -1 for none.</summary>
    public int contentsIndex;

    private Routine? playVideoRoutine;
    private int shownPoster = -1;
    private bool initialised;

    /// <summary>Remembers the video's place, wires the tap and waits for the list.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (video.IsAlive())
        {
            initVideoPos = (video.Transform as RectTransform)?.AnchoredPosition ?? Vector2.Zero;
            initVideoScale = video.Transform.LocalScale.X;
        }
        button?.AddListener(OnClick);
        HouseAdManager.LoadNativeDataEndAction += Init;
    }

    /// <summary>
    /// Each time the card comes into view again with a list there, it is one more showing. A card that first comes
    /// into being after the list arrived (a cached list on a fast server is there before the menu ever shows) missed
    /// the list's end call, so it sets itself up from the list now.
    /// </summary>
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (!HouseAdManager.LoadedNativeData)
        {
            return;
        }
        if (!initialised)
        {
            Init();
        }
        else if (ad.IsAlive() && ad.ActiveSelf)
        {
            ShowAd();
        }
    }

    /// <summary>Stops waiting for the list.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        HouseAdManager.LoadNativeDataEndAction -= Init;
    }

    /// <summary>Shows the card for the loaded list: hidden when there is nothing to advertise, loading until a list is there, else the advertisement.</summary>
    public void Init()
    {
        initialised = true;
        GameObject.SetActive(true);
        ad?.SetActive(false);
        noAd?.SetActive(false);
        loadingImage?.SetActive(false);
        commingSoonText?.SetActive(false);
        if (!HouseAdManager.HaveToShowNativeBoost && !HouseAdManager.HaveToShowNativeNormal)
        {
            GameObject.SetActive(false);
        }
        else if (!HouseAdManager.LoadedNativeData)
        {
            loadingImage?.SetActive(true);
        }
        else
        {
            ad?.SetActive(true);
            ShowAd();
        }
    }

    /// <summary>Shows the current entry (another card's rotation reloads it) and counts the showing.</summary>
    public void ShowAd()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (contentsIndex != -1 && contentsIndex != HouseAdManager.NativeIndex)
        {
            haveToLoad = true;
        }
        var load = haveToLoad;
        contentsIndex = HouseAdManager.LoadNativeData(video, image, ref storeLink, out var name, out _, ref haveToLoad);
        if (name.Length > 0 && gameName.IsAlive())
        {
            gameName.Text = name;
        }
        if ((load || contentsIndex != shownPoster) && poster.IsAlive())
        {
            ShowPoster();
        }
        if (video.IsAlive())
        {
            video.GameObject.SetActive(true);
            this.SafeStartCoroutine(ref playVideoRoutine, PlayVideo());
        }
        HouseAdManager.NativeShowNum++;
    }

    /// <summary>Records the tap and opens the store page, unless the card shows nothing to advertise.</summary>
    public void OnClick()
    {
        if (noAd.IsAlive() && noAd.ActiveSelf)
        {
            return;
        }
        HouseAdManager.NativeClicked = true;
        StudioPlatform.Urls.Open(storeLink);
    }

    private void ShowPoster()
    {
        shownPoster = contentsIndex;
        poster!.Texture = null;
        poster.Enabled = false;
        if (HouseAdManager.CurrentEntry() is { } entry && HouseAdManager.PosterOf(entry) is { } source)
        {
            var shown = poster;
            var index = contentsIndex;
            DataManager.LoadCachedWebImage(source.Path, source.Url, shown, () =>
            {
                shown.Enabled = true;
                Trace.Emit("house-ad-shown", ("index", index), ("name", entry.gameName), ("store", entry.androidStoreLink));
            });
        }
    }

    private IEnumerator PlayVideo()
    {
        var player = video!;
        loadingImage?.SetActive(true);
        player.Transform.SetParent(null);
        player.Play();
        // A video that never arrives (the desktop may have no server) is given up after ten seconds.
        for (var tries = 0; tries < PrepareTries && !player.IsPrepared; tries++)
        {
            yield return TimeExtensions.WaitRealSeconds(0.2f);
            player.Play();
        }
        if (player.IsPrepared)
        {
            loadingImage?.SetActive(false);
            player.PlaybackSpeed = 1;
        }
        else
        {
            Log.Warn("HouseAdNative: the promotional video is not there");
        }
        if (ad.IsAlive())
        {
            player.Transform.SetParent(ad.Transform, keepWorldPose: false);
        }
        if (player.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = initVideoPos;
        }
        player.Transform.LocalScale = new Vector3(initVideoScale);
    }
}
