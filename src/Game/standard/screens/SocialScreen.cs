using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// Invites the player to follow the studio: a network button opens the studio's page there, hands the reward
/// character over, records the visit and closes the screen two seconds of game time later.
/// </summary>
public sealed class SocialScreen : BaseScreen
{
    private static SocialScreen? current;

    /// <summary>The character given as reward (scene).</summary>
    public int characterId;

    /// <summary>Shows the character's preview (scene).</summary>
    public Image? characterImage;

    /// <summary>Follow on Instagram (scene).</summary>
    public Button? instagramButton;

    /// <summary>Follow on Facebook (scene).</summary>
    public Button? facebookButton;

    /// <summary>Follow on Twitter (scene).</summary>
    public Button? twitterButton;

    /// <summary>Not now (scene).</summary>
    public Button? notNowButton;

    /// <summary>The reward has been taken in this showing.</summary>
    public bool takeCharacter;

    /// <summary>Runs with the character id when the player follows.</summary>
    public Action<int>? TakeAction;

    /// <summary>Runs when the screen closes, with whether the reward was taken.</summary>
    public Action<bool>? CloseAction;

    /// <summary>The live social screen, or none.</summary>
    public static SocialScreen? Instance => current;

    /// <summary>The reward character of the live screen; 0 without one.</summary>
    public static int CharacterId => current.IsAlive() ? current.characterId : 0;

    /// <summary>Becomes the screen (a second one switches itself off) and wires the buttons.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!FirstLiveInstance.Claim(ref current, this))
        {
            return;
        }
        instagramButton?.AddListener(OnClickInstagramButton);
        facebookButton?.AddListener(OnClickFacebookButton);
        twitterButton?.AddListener(OnClickTwitterButton);
        notNowButton?.AddListener(OnClickBackButton);
    }

    /// <summary>Opens a new offer with the character's preview.</summary>
    public override void Show()
    {
        GameObject.SetActive(true);
        if (characterImage.IsAlive())
        {
            characterImage.Sprite = SpriteAtlasManager.Instance?.GetSharkPreview(characterId);
        }
        takeCharacter = false;
    }

    /// <summary>Does nothing.</summary>
    public override void Init()
    {
    }

    /// <summary>Opens the studio's Instagram page and hands the reward over.</summary>
    public void OnClickInstagramButton()
    {
        PublishManager.OpenInstagramPage();
        TakeCharacter();
    }

    /// <summary>Opens the studio's Facebook page and hands the reward over.</summary>
    public void OnClickFacebookButton()
    {
        PublishManager.OpenFacebookPage();
        TakeCharacter();
    }

    /// <summary>Opens the studio's Twitter page and hands the reward over.</summary>
    public void OnClickTwitterButton()
    {
        PublishManager.OpenTwitterPage();
        TakeCharacter();
    }

    /// <summary>Hands the character over once per showing, records the visit and closes two seconds of game time later.</summary>
    public void TakeCharacter()
    {
        // A second network button during the closing wait opens its page but pays no second reward.
        if (takeCharacter)
        {
            return;
        }
        TakeAction?.Invoke(characterId);
        var wait = CloseAfterFollow();
        if (GameManager.StartStaticCoroutine(wait) is null)
        {
            StartRoutine(wait);
        }
    }

    /// <summary>Runs <see cref="CloseAction"/> with whether the reward was taken, then hides the screen.</summary>
    public void Close()
    {
        CloseAction?.Invoke(takeCharacter);
        GameObject.SetActive(false);
    }

    /// <summary>Closes, unless the reward has been taken and the closing wait runs.</summary>
    public override void OnClickBackButton()
    {
        if (!takeCharacter)
        {
            Close();
        }
    }

    private IEnumerator CloseAfterFollow()
    {
        AccessManager.Social = true;
        takeCharacter = true;
        yield return TimeExtensions.WaitGameSeconds(2);
        Close();
    }
}
