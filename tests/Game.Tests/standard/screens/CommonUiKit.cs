/*
 * Builds the object tree that the common screen tests click through, and keeps direct references
 * to its parts. Build makes the root inside a StudioTest.Build factory and calls MakeCaution and
 * MakeRate for the boxes; both can also be called alone with any parent. A StudioTest should exist
 * first, as in the tests that use the kit. The parts are wired to their owners before the factory
 * returns, so the root finds them when it comes to life.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

/// <summary>A common UI root as a scene would hold it: canvas, reference rectangle, blind, logo, three boxes and the rate screen.</summary>
internal sealed class CommonUiKit
{
    /// <summary>
    /// These fields are null until Build has run its factory, so a kit should come from Build and
    /// not from the constructor.
    /// </summary>
    public CommonUI Root = null!;
    public CautionScreen Caution = null!;
    public CautionScreen Internet = null!;
    public CautionScreen Exit = null!;
    public RateAppScreen Rate = null!;
    public RateAppBox Box = null!;
    public GameObject Blind = null!;
    public LogoScreen Logo = null!;

    public static CautionScreen MakeCaution(string name, Transform parent)
    {
        var go = StudioTest.Ui(name, parent);
        var box = go.AddComponent<CautionScreen>();
        box.head = StudioTest.Ui("Head", go.Transform).AddComponent<Label>();
        box.body = StudioTest.Ui("Body", go.Transform).AddComponent<Label>();
        box.okButton = StudioTest.Ui("Ok", go.Transform).AddComponent<Button>();
        box.noButton = StudioTest.Ui("No", go.Transform).AddComponent<Button>();
        // The box starts hidden, and a test sees it only after something shows it.
        go.SetActive(false);
        return box;
    }

    public static RateAppScreen MakeRate(Transform parent, out RateAppBox box)
    {
        var go = StudioTest.Ui("RateApp", parent);
        var screen = go.AddComponent<RateAppScreen>();
        var boxObject = StudioTest.Ui("Box", go.Transform);
        box = boxObject.AddComponent<RateAppBox>();
        box.notNowButton = StudioTest.Ui("NotNow", boxObject.Transform).AddComponent<Button>();
        box.submitButton = StudioTest.Ui("Submit", boxObject.Transform).AddComponent<Button>();
        box.submitText = StudioTest.Ui("SubmitText", box.submitButton.Transform).AddComponent<Label>();
        // The two arrays go together by index: button i and star i sit on the same object, so a
        // click on button 2 stands for three stars.
        box.rateStars = new RateStar[5];
        box.rateStarButtons = new Button[5];
        for (var i = 0; i < 5; i++)
        {
            var star = StudioTest.Ui("Star" + i, boxObject.Transform);
            star.AddComponent<Image>();
            box.rateStarButtons[i] = star.AddComponent<Button>();
            box.rateStars[i] = star.AddComponent<RateStar>();
            box.rateStars[i].border = StudioTest.Ui("Border", star.Transform);
        }
        var mail = StudioTest.Ui("SendEmail", go.Transform);
        screen.sendEmailBox = mail;
        screen.yesButton = StudioTest.Ui("Yes", mail.Transform).AddComponent<Button>();
        screen.noButton = StudioTest.Ui("No", mail.Transform).AddComponent<Button>();
        // The tests expect this address at the start of the mail link, so the two must change
        // together.
        screen.mailAddress = "support@studio.test";
        screen.rateAppBox = box;
        // Switched off only after the screen has its box, buttons and address.
        go.SetActive(false);
        return screen;
    }

    public static CommonUiKit Build()
    {
        var kit = new CommonUiKit();
        // The lambda fills the kit as it builds, so the kit's fields can be used as soon as this
        // call returns.
        StudioTest.Build("CommonUI", () =>
        {
            var root = StudioTest.Ui("CommonUI");
            root.AddComponent<Canvas>();
            kit.Root = root.AddComponent<CommonUI>();
            var reference = (RectTransform)StudioTest.Ui("Reference", root.Transform).Transform;
            kit.Root.canvasPosReference = reference;
            kit.Blind = StudioTest.Ui("Blind", root.Transform);
            kit.Root.blind = kit.Blind;
            var logo = StudioTest.Ui("Logo", root.Transform);
            kit.Logo = logo.AddComponent<LogoScreen>();
            // The logo starts hidden so that a test can tell whether the root shows it.
            logo.SetActive(false);
            kit.Root.logoScreen = kit.Logo;
            // Kit and root are given the same object, so a test looks at the very box that the
            // static CommonUI calls act on.
            kit.Caution = kit.Root.cautionScreen = MakeCaution("Caution", root.Transform);
            kit.Internet = kit.Root.internetCautionScreen = MakeCaution("Internet", root.Transform);
            kit.Exit = kit.Root.exitScreen = MakeCaution("Exit", root.Transform);
            kit.Rate = kit.Root.rateAppScreen = MakeRate(root.Transform, out kit.Box);
            return root;
        });
        return kit;
    }
}
