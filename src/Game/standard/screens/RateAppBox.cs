using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The star box of the rate-the-app flow: a tap on star n selects the first n stars, submit reports how many are selected.</summary>
public sealed class RateAppBox : Behaviour
{
    /// <summary>The not-now button (scene).</summary>
    public Button? notNowButton;

    /// <summary>The submit button (scene).</summary>
    public Button? submitButton;

    /// <summary>The submit button's label, dimmed while it is disabled (scene).</summary>
    public Label? submitText;

    /// <summary>The submit button's face (scene; may be none).</summary>
    public Image? submitFace;

    /// <summary>The face while submit is disabled (scene): a grey that reads as switched off.</summary>
    public Color submitOffFace = new(0.86f, 0.88f, 0.92f);

    /// <summary>The caption while submit is disabled (scene): dark enough to read on <see cref="submitOffFace"/>.</summary>
    public Color submitOffText = new(0.30f, 0.33f, 0.40f);

    private (Color Face, Color Text)? onColors;

    /// <summary>The stars, first to last (scene).</summary>
    public RateStar[] rateStars = Array.Empty<RateStar>();

    /// <summary>One button per star, in the same order (scene).</summary>
    public Button[] rateStarButtons = Array.Empty<Button>();

    /// <summary>Runs on submit with the number of selected stars.</summary>
    public Action<int>? SubmitAction;

    /// <summary>Runs after the box has closed.</summary>
    public Action? CloseAction;

    /// <summary>Runs when the not-now button is pressed.</summary>
    public Action? NotNowAction;

    /// <summary>Wires the stars and the two buttons.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        for (var i = 0; i < rateStarButtons.Length; i++)
        {
            var stars = i + 1;
            rateStarButtons[i]?.AddListener(() => OnClickStar(stars));
        }
        notNowButton?.AddListener(OnClickNotNowButton);
        submitButton?.AddListener(OnClickSubmitButton);
    }

    /// <summary>Opens the box with no star selected; the not-now button will run the given action.</summary>
    public void Show(Action? notNowAction)
    {
        NotNowAction = notNowAction;
        GameObject.SetActive(true);
        OnClickStar(0);
    }

    /// <summary>Selects the first <paramref name="clickedNum"/> stars; submit is enabled unless none is.</summary>
    public void OnClickStar(int clickedNum)
    {
        SetSubmitButtonActive(clickedNum != 0);
        for (var i = 0; i < rateStars.Length; i++)
        {
            rateStars[i]?.Rate(i < clickedNum);
        }
    }

    /// <summary>
    /// Enables or disables submit. With a face set, a disabled submit turns grey with a caption that still reads, and
    /// an enabled one takes back its own colours; without one its label shows at full or a third of its alpha.
    /// </summary>
    public void SetSubmitButtonActive(bool value)
    {
        if (submitButton.IsAlive())
        {
            submitButton.Interactable = value;
        }
        if (submitFace.IsAlive() && submitText.IsAlive())
        {
            onColors ??= (submitFace.Color, submitText.Color);
            submitFace.Color = value ? onColors.Value.Face : submitOffFace;
            submitText.Color = value ? onColors.Value.Text : submitOffText;
            return;
        }
        if (submitText.IsAlive())
        {
            submitText.Alpha = value ? 1 : 0.33f;
        }
    }

    /// <summary>Records that the player rated, then reports the selected stars counted from the first up to the first unselected one.</summary>
    public void OnClickSubmitButton()
    {
        AccessManager.RateApp = true;
        var count = 0;
        while (count < rateStars.Length && rateStars[count].IsAlive() && rateStars[count].rate)
        {
            count++;
        }
        SubmitAction?.Invoke(count);
    }

    /// <summary>Runs the caller's not-now action, then closes.</summary>
    public void OnClickNotNowButton()
    {
        NotNowAction?.Invoke();
        Close();
    }

    /// <summary>Hides the box, then runs <see cref="CloseAction"/>.</summary>
    public void Close()
    {
        GameObject.SetActive(false);
        CloseAction?.Invoke();
    }

    /// <summary>Closes.</summary>
    public void OnClickBackButton() => Close();
}
