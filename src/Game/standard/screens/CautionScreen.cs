using System.Numerics;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The library's message box: an optional head line and body, an OK button and an optional No button, each with a callback.</summary>
public sealed class CautionScreen : BaseScreen
{
    /// <summary>The head line (scene).</summary>
    public Label? head;

    /// <summary>The body text (scene).</summary>
    public Label? body;

    /// <summary>The OK button (scene).</summary>
    public Button? okButton;

    /// <summary>The No button (scene).</summary>
    public Button? noButton;

    /// <summary>Where the OK button is meant to stand alone (a layout value of the scene).</summary>
    public float okButtonOnlyPosX = -80;

    /// <summary>Where the OK button is meant to stand beside the No button.</summary>
    public float okButtonWithNoPosX = -40;

    /// <summary>Where the No button is meant to stand.</summary>
    public float noButtonPosX = -340;

    /// <summary>Runs after OK.</summary>
    public Action? okButtonCallback;

    /// <summary>Runs after No.</summary>
    public Action? noButtonCallback;

    /// <summary>Wires the buttons that the scene set.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        okButton?.AddListener(OnClickOkButton);
        noButton?.AddListener(OnClickNoButton);
    }

    /// <summary>
    /// Shows the box: a label's object is active exactly when its text is given (an empty text counts), a given text
    /// replaces the old one, the No button shows when asked, and both callbacks are stored (a missing one clears).
    /// </summary>
    public void Show(string? headText, string? bodyText, Action? okCallback, Action? noCallback, bool setNoButton)
    {
        SetText(head, headText);
        SetText(body, bodyText);
        if (noButton.IsAlive())
        {
            noButton.GameObject.SetActive(setNoButton);
        }
        okButtonCallback = okCallback;
        noButtonCallback = noCallback;
        GameObject.SetActive(true);
    }

    /// <summary>Stores the OK callback and shows the box as it was otherwise.</summary>
    public void Show(Action? okCallback)
    {
        okButtonCallback = okCallback;
        GameObject.SetActive(true);
    }

    /// <summary>Stores both callbacks and shows the box as it was otherwise.</summary>
    public void Show(Action? okCallback, Action? noCallback)
    {
        okButtonCallback = okCallback;
        noButtonCallback = noCallback;
        GameObject.SetActive(true);
    }

    /// <summary>Does nothing: a message box needs its texts (see the other forms).</summary>
    public override void Show()
    {
    }

    /// <summary>Does nothing.</summary>
    public override void Init()
    {
    }

    /// <summary>Does nothing: the common UI root answers the back key for these boxes by pressing OK.</summary>
    public override void OnClickBackButton()
    {
    }

    /// <summary>Hides the box, then runs the OK callback.</summary>
    public void OnClickOkButton()
    {
        GameObject.SetActive(false);
        okButtonCallback?.Invoke();
    }

    /// <summary>Hides the box, then runs the No callback.</summary>
    public void OnClickNoButton()
    {
        GameObject.SetActive(false);
        noButtonCallback?.Invoke();
    }

    /// <summary>Sets a rectangle's horizontal anchored position, keeping the vertical one.</summary>
    public void SetAnchoredPositionX(RectTransform rectTrans, float posX) =>
        rectTrans.AnchoredPosition = new Vector2(posX, rectTrans.AnchoredPosition.Y);

    private static void SetText(Label? label, string? text)
    {
        if (!label.IsAlive())
        {
            return;
        }
        label.GameObject.SetActive(text is not null);
        if (text is not null)
        {
            label.Text = text;
        }
    }
}
