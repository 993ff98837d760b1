using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>A small settings panel: a music switch and the three social buttons; a tap on the dimmed surround ("Blind") closes it.</summary>
public sealed class SettingsScreen : BaseScreen
{
    /// <summary>Closes the panel (scene).</summary>
    public Button? BackButton;

    /// <summary>The music switch (scene).</summary>
    public Button? SoundButton;

    /// <summary>The music switch's picture (scene).</summary>
    public Image? SoundImage;

    /// <summary>Picture of music on (scene).</summary>
    public Sprite? SoundOn;

    /// <summary>Picture of music off (scene).</summary>
    public Sprite? SoundOff;

    /// <summary>Facebook (scene).</summary>
    public Button? FacebookButton;

    /// <summary>Instagram (scene).</summary>
    public Button? InstagramButton;

    /// <summary>Twitter (scene).</summary>
    public Button? TwitterButton;

    /// <summary>The hits under the pointer at the last press, front-most first.</summary>
    public List<RaycastResult> touchResults = new();

    /// <summary>For the game to use; the panel does not run it.</summary>
    public Action? ResetAction;

    /// <summary>Wires the buttons.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        BackButton?.AddListener(OnClickBackButton);
        SoundButton?.AddListener(OnClickSoundButton);
        FacebookButton?.AddListener(OnClickFacebookButton);
        InstagramButton?.AddListener(OnClickInstagramButton);
        TwitterButton?.AddListener(OnClickTwitterButton);
    }

    /// <summary>Closes on a press whose front-most hit is the dimmed surround.</summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!Input.GetMouseButtonDown(0) || Application.Current is not { } app)
        {
            return;
        }
        app.Ui.RaycastAll(Input.MousePosition, touchResults);
        if (touchResults.Count > 0 && touchResults[0].GameObject.Name == "Blind")
        {
            OnClickBackButton();
        }
    }

    /// <summary>Activates the panel.</summary>
    public override void Show() => GameObject.SetActive(true);

    /// <summary>Does nothing.</summary>
    public override void Init()
    {
    }

    /// <summary>Hides the panel.</summary>
    public override void OnClickBackButton() => GameObject.SetActive(false);

    /// <summary>Switches the background music: unmuting shows the on picture and plays the button sound; muting shows the off picture.</summary>
    public void OnClickSoundButton()
    {
        var unmute = SoundManager.MuteLoop;
        if (SoundImage.IsAlive())
        {
            SoundImage.Sprite = unmute ? SoundOn : SoundOff;
        }
        SoundManager.MuteLoop = !unmute;
        if (unmute)
        {
            SoundManager.PlayButtonSound();
        }
    }

    /// <summary>Opens the studio's Facebook page.</summary>
    public void OnClickFacebookButton() => PublishManager.OpenFacebookPage();

    /// <summary>Opens the studio's Instagram page.</summary>
    public void OnClickInstagramButton() => PublishManager.OpenInstagramPage();

    /// <summary>Opens the studio's Twitter page.</summary>
    public void OnClickTwitterButton() => PublishManager.OpenTwitterPage();
}
