/*
 * Covers how a close button sounds and releases its view, and how a button greys its graphics.
 * Most tests build the nested Screen: a sound root, a canvas and one view holding a close button,
 * with one frame run before use. They then tap or call OnPress and run another frame so that the
 * release takes effect before the state is read. Screen must be disposed, since that also restores
 * the static input gate.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

public sealed class ButtonTests
{
    /// <summary>
    /// Serves both to place the close button and to tap it, so the two cannot drift apart.
    /// </summary>
    private static readonly Vector2 CloseSpot = new(400, 800);

    private sealed class Screen : IDisposable
    {
        public Screen(bool withSound = true)
        {
            Scene = new UiScene(resources: UiSprites.Register);
            Scene.Test.CreateRoot(typeof(CSound));
            // Leaving the sound object out keeps the CSound root, which lets a test press a button
            // that has nothing to play.
            if (withSound)
            {
                UiScene.Instantiate("Sounds", () =>
                {
                    var go = new GameObject("Sounds");
                    go.AddComponent<SoundControllerBase>();
                    var button = new GameObject("Button");
                    button.Transform.SetParent(go.Transform, keepWorldPose: false);
                    button.AddComponent<SoundComponent>().clip = new AudioClip("blip", new float[64]);
                    return go;
                });
            }
            Canvas = UiScene.MakeCanvas();
            Scene.MakePlay(Canvas);
            View = UiScene.Instantiate("Config", () =>
            {
                var go = new GameObject("Config", ui: true);
                ((RectTransform)go.Transform).Stretch();
                go.AddComponent<Image>();
                go.AddComponent<ViewBehaviour>();
                var close = UiScene.MakeImage(go.Transform, "Close", CloseSpot, new Vector2(100, 100));
                close.GameObject.AddComponent<ButtonClose>();
                return go;
            }, Canvas.GameObject.Transform).GetComponent<ViewBehaviour>()!;
            Close = View.GetComponentInChildren<ButtonClose>()!;
            Scene.Frames(1);
        }

        public UiScene Scene { get; }

        public CanvasBehaviour Canvas { get; }

        public ViewBehaviour View { get; }

        public ButtonClose Close { get; }

        public int Blips => Scene.Test.Audio.Played.FindAll(p => p.Clip == "blip").Count;

        public void Dispose()
        {
            // The gate is static and outlives the scene; left off by one test, it would block
            // input in the next.
            InputGate.isEnabled = true;
            Scene.Dispose();
        }
    }

    /// <summary>
    /// Row two has input off, so the tap neither sounds nor closes. In row three a disabled button
    /// still blips once but keeps its screen, and in row four a missing sound does not stop the
    /// release.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, 1, false)]
    [InlineData(true, false, true, 0, true)]
    [InlineData(true, true, false, 1, true)]
    [InlineData(false, true, true, 0, false)]
    public void A_click_on_a_close_button_plays_the_button_sound_once_and_releases_its_screen_while_input_is_on(
        bool withSound, bool inputOn, bool buttonEnabled, int blips, bool screenStays)
    {
        using var s = new Screen(withSound);
        Assert.Same(s.View, s.Close.View);
        InputGate.isEnabled = inputOn;
        s.Close.Enabled = buttonEnabled;

        s.Scene.Tap(CloseSpot);
        s.Scene.Frames(1);

        Assert.Equal(blips, s.Blips);
        Assert.Equal(screenStays, s.View.IsAlive());
        Assert.Equal(screenStays, GameObject.Find("Config") is not null);
    }

    [Fact]
    public void A_close_button_releases_the_nearest_view_and_outside_any_view_closes_nothing()
    {
        using var s = new Screen();
        // This view sits inside the outer one, so its button has two views above it and must pick
        // the closer.
        var inner = UiScene.Instantiate("Inner", () =>
        {
            var go = new GameObject("Inner", ui: true);
            go.AddComponent<ViewBehaviour>();
            UiScene.MakeRect(go.Transform, "Close", Vector2.Zero, Vector2.One).GameObject.AddComponent<ButtonClose>();
            return go;
        }, s.View.GameObject.Transform);
        var loose = UiScene.MakeRect(s.Canvas.GameObject.Transform, "Loose", Vector2.Zero, Vector2.One).GameObject.AddComponent<ButtonClose>();

        Assert.True(inner.GetComponentInChildren<ButtonClose>()!.OnPress());
        // OnPress returns true even with no view to close, so its result does not tell whether
        // anything was released.
        Assert.True(loose.OnPress());
        s.Scene.Frames(1);

        Assert.False(inner.IsAlive());
        Assert.True(s.View.IsAlive());
        Assert.Null(loose.View);
    }

    [Fact]
    public void Grayscale_shares_one_grey_material_skips_marked_graphics_and_comes_off_again()
    {
        using var s = new Screen();
        var button = s.Close;
        var label = UiScene.MakeRect(button.GameObject.Transform, "Label", Vector2.Zero, Vector2.One).GameObject.AddComponent<Label>();
        var badge = UiScene.MakeImage(button.GameObject.Transform, "Badge", Vector2.Zero, Vector2.One);
        badge.GameObject.AddComponent<Ungrayscale>();
        var face = button.GetComponent<Image>()!;

        button.Grayscale(true);
        // Greying twice must need one call to undo: had the second call saved the grey material as
        // the one to restore, the null checks at the end would fail.
        button.Grayscale(true);

        var gray = Resources.Load<Material>(ButtonBehaviour.GrayMaterial);
        Assert.NotNull(gray);
        Assert.True(gray.Grayscale);
        Assert.Same(gray, face.Material);
        Assert.Same(gray, label.Material);
        Assert.Null(badge.Material);

        // A material given to the marked badge while the button is grey must survive the switch
        // back, so restoring has to skip it too.
        var own = new Material("Shiny");
        badge.Material = own;
        button.Grayscale(false);

        Assert.Null(face.Material);
        Assert.Null(label.Material);
        Assert.Same(own, badge.Material);
    }

    [Fact]
    public void Grayscale_without_the_material_changes_nothing()
    {
        // Unlike Screen, this scene is not given the UiSprites.Register resources, and the image
        // must simply keep its null material.
        using var s = new UiScene();
        var canvas = UiScene.MakeCanvas();
        var image = UiScene.MakeImage(canvas.GameObject.Transform, "Button", Vector2.Zero, Vector2.One);
        var button = image.GameObject.AddComponent<ItemBehaviour>();

        button.Grayscale(true);

        Assert.Null(image.Material);
    }
}
