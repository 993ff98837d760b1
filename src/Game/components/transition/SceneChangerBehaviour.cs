using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The scene-change overlay: in its first GUI call it copies the drawn picture into a texture, shows it over the
/// whole canvas and runs the action it was given (or loads its scene), then holds the picture until
/// <see cref="OFF"/>, after which <see cref="StepTransition"/> runs each frame. The texture goes with the overlay.
/// </summary>
public class SceneChangerBehaviour : RectTransformBehaviour
{
    /// <summary>No scene to load: the action runs instead.</summary>
    public const SceneId NoScene = (SceneId)(-1);

    private SceneId scene = NoScene;
    private CompletionCallback? callback;
    private RawImage? rawImage;
    private bool ending;

    /// <summary>The scene loaded once the picture is taken, or <see cref="NoScene"/>.</summary>
    public SceneId Scene => scene;

    /// <summary>True once the picture has been taken.</summary>
    public bool IsCaptured => rawImage is { Texture: not null };

    /// <summary>True once <see cref="OFF"/> has been called.</summary>
    public bool IsEnding => ending;

    /// <summary>The raw image that shows the picture, or none.</summary>
    public RawImage? GetRawImage() => rawImage;

    /// <summary>Sets the scene to load and the action to run once the picture is taken (a null action keeps the current one).</summary>
    public void Set(SceneId scene, MessageHandler? action, object? wParam, object? lParam)
    {
        this.scene = scene;
        callback = CompletionCallback.Store(callback, action, wParam, lParam);
    }

    /// <summary>Ends the overlay: its per-frame step (the fade) runs from now on, also when this comes during the capture.</summary>
    public void OFF()
    {
        ending = true;
        SetEnabled(true);
    }

    /// <summary>Changes the enabled state only when it differs.</summary>
    public void SetEnabled(bool on) => EnabledState.Set(this, on);

    /// <summary>Runs once, right after the capture: loads the scene with the action as its completion, or runs the action.</summary>
    protected virtual void OnCaptured() => RunAction(scene, callback);

    /// <summary>One step of the way out; nothing in the base.</summary>
    protected virtual void StepTransition()
    {
    }

    /// <summary>What the overlay does with its action once the picture is taken, also used when there is no overlay.</summary>
    internal static void RunAction(SceneId scene, CompletionCallback? callback)
    {
        if (scene != NoScene)
        {
            var set = callback is not null && callback.IsSet;
            GameUtil.BeginSceneLoad(scene, set ? callback!.action : null, set ? callback!.wParam : null, set ? callback!.lParam : null);
        }
        else if (callback is not null && callback.IsSet)
        {
            callback.Invoke(true);
        }
    }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!rawImage.IsAlive())
        {
            rawImage = GetComponentInChildren<RawImage>();
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsCaptured)
        {
            StepTransition();
        }
    }

    /// <inheritdoc />
    protected override void OnGui()
    {
        base.OnGui();
        if (!rawImage.IsAlive() || rawImage.Texture is not null)
        {
            return;
        }
        if (Transform is { } rect)
        {
            rect.SizeDelta = new Vector2(ScreenMetrics.CanvasWidth, ScreenMetrics.CanvasHeight);
        }
        rawImage.Texture = ScreenCapture.CaptureScreen();
        rawImage.Color = Color.White;
        OnCaptured();
        // An end asked for while the action ran (loads that finish at once) must not be undone here.
        if (!ending)
        {
            SetEnabled(false);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (rawImage is not null && rawImage.Texture is { } texture)
        {
            rawImage.Texture = null;
            texture.Release();
        }
        SceneTransition.Forget(this);
    }
}
