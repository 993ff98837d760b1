using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.RaylibBackend;
using Velmora.Standard;

namespace Sniper.Tests.EndToEnd;

/// <summary>The common caution box drawn by the real window with the longest addresses it can be given.</summary>
public sealed class CautionBoxWindowTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("sniper-caution-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static readonly string[] Addresses =
    {
        // The longest address shown whole, without a blank to break at.
        "https://" + new string('w', DesktopUrlOpener.ShownAddressLength - 8),
        // Any longer one, as a store link in the studio list or a page in the settings may be.
        "https://www.example.com/store/apps/details?id=" + new string('x', 4000) + "&referrer=" + new string('y', 300),
        // Dots and slashes only, the narrowest and the widest characters of an address.
        "https://" + string.Concat(Enumerable.Repeat("WWW.M/", 19)),
    };

    [WindowFact(InProcess = true)]
    public void A_page_that_could_not_open_keeps_its_address_inside_the_card()
    {
        for (var i = 0; i < Addresses.Length; i++)
        {
            Check(Addresses[i], Path.Combine(dir, $"caution-{i}.png"));
        }
    }

    private static void Check(string address, string path)
    {
        using (var app = new Application(new AppOptions
        {
            Backend = new RaylibBackend(540, 960, "Caution box test"),
            Clock = new FixedClock(1.0 / 60),
            RegisterResources = UiSprites.Register,
            Scenes = new[] { new SceneBuilder("Box", _ => Build().Show(DesktopUrlOpener.PageNotOpened, DesktopUrlOpener.Shown(address), null, null, false)) },
        }))
        {
            app.Start();
            for (var i = 0; i < 40; i++)
            {
                app.Step();
            }
            app.RequestScreenshot(path);
            app.Step();
        }

        // The card is 900 x 620 canvas units 40 above the centre: 450 x 310 pixels, x 45 to 495, y 305 to 615 from the top.
        var shot = PngImage.Load(path);
        var veil = shot[5, 5];
        var card = shot[60, 320];
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var outside = x < 40 || x > 500 || y < 300 || y > 620;
                // The band between the body and the OK button is bare card.
                var gap = x > 60 && x < 480 && y > 500 && y < 510;
                if (outside || gap)
                {
                    var expected = outside ? veil : card;
                    var (r, g, b, _) = shot[x, y];
                    Assert.True(Math.Abs(r - expected.R) < 12 && Math.Abs(g - expected.G) < 12 && Math.Abs(b - expected.B) < 12,
                        $"something is drawn at {x},{y}: {r},{g},{b} where {expected.R},{expected.G},{expected.B} was expected");
                }
            }
        }
        var ink = 0;
        for (var y = 395; y < 495; y++)
        {
            for (var x = 70; x < 470; x++)
            {
                ink += shot[x, y].R < 120 ? 1 : 0;
            }
        }
        Assert.True(ink > 300, $"the address is not drawn in the body ({ink} dark pixels)");
    }

    private static CautionScreen Build()
    {
        var root = new GameObject("CommonUI", ui: true) { Layer = Layers.UI };
        var canvas = root.AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.ReferenceResolution = new Vector2(1080, 1920);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.ClearMode = CameraClearMode.SolidColor;
        camera.BackgroundColor = new Color(0.3f, 0.5f, 0.8f);
        return CautionBoxLayout.Build("CautionScreen", root, null, "OK", null);
    }
}
