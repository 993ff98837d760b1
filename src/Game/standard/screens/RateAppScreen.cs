using System.Net;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>
/// The rate-the-app flow: four stars or more open the store page; fewer offer a feedback mail carrying the device's
/// model and system. Every way out closes the screen.
/// </summary>
public sealed class RateAppScreen : Behaviour
{
    /// <summary>The star box (scene).</summary>
    public RateAppBox? rateAppBox;

    /// <summary>The question offered after a low rating (scene).</summary>
    public GameObject? sendEmailBox;

    /// <summary>Yes to the question (scene).</summary>
    public Button? yesButton;

    /// <summary>No to the question (scene).</summary>
    public Button? noButton;

    /// <summary>Recipient of the feedback mail, the studio's support address (a setting of the scene).</summary>
    public string mailAddress = "";

    /// <summary>The prepared mail's subject.</summary>
    public string mailSubject = "";

    /// <summary>The prepared mail's body.</summary>
    public string mailBody = "";

    /// <summary>Wires the box and the question's buttons.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (rateAppBox.IsAlive())
        {
            rateAppBox.CloseAction += () => GameObject.SetActive(false);
            rateAppBox.SubmitAction += OnClickSubmitButton;
        }
        yesButton?.AddListener(OnClickYesButton);
        noButton?.AddListener(OnClickNoButton);
    }

    /// <summary>Opens the screen on the star box with no star selected.</summary>
    public void Show(Action? notNowAction)
    {
        GameObject.SetActive(true);
        rateAppBox?.Show(notNowAction);
        sendEmailBox?.SetActive(false);
    }

    /// <summary>Answers a rating: none does nothing, up to three offer the mail, four or more open the store page.</summary>
    public void OnClickSubmitButton(int starNum)
    {
        if (starNum == 0)
        {
            return;
        }
        rateAppBox?.GameObject.SetActive(false);
        if (starNum <= 3)
        {
            sendEmailBox?.SetActive(true);
            return;
        }
        PublishManager.OpenProductPage();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Opens the mail program on the prepared feedback mail to the studio's address and closes. The opener escapes
    /// the subject and the body alike, so neither can add a recipient or a header.
    /// </summary>
    public void OnClickYesButton()
    {
        mailSubject = StudioPlatform.ProductName + " Issue";
        mailBody = "Device Model : " + StudioPlatform.Device.DeviceModel + "\n\nDevice OS : " + StudioPlatform.Device.OperatingSystem +
            "\n\n______\n\nTell us what you didn't like : \n\n";
        StudioPlatform.Urls.OpenMail(mailAddress, mailSubject, mailBody);
        GameObject.SetActive(false);
    }

    /// <summary>Closes.</summary>
    public void OnClickNoButton() => GameObject.SetActive(false);

    /// <summary>Closes the star box (which closes the screen) or declines the mail question.</summary>
    public void OnClickBackButton()
    {
        if (rateAppBox.IsAlive() && rateAppBox.GameObject.ActiveInHierarchy)
        {
            rateAppBox.Close();
        }
        else if (sendEmailBox.IsAlive() && sendEmailBox.ActiveInHierarchy)
        {
            OnClickNoButton();
        }
    }

    /// <summary>Form-style URL escaping with every blank written as "%20".</summary>
    public static string EscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);
}
