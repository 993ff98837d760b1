using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The overlay template of the scene transition.</summary>
public static class TransitionTemplates
{
    /// <summary>
    /// Registers "CaptureSceneChanger": a raw image over the whole canvas, clear until the picture is taken, that
    /// takes the pointer while it shows (no clicks reach the screens behind a scene change).
    /// </summary>
    public static void Register(ResourceRegistry registry) => registry.RegisterTemplate(SceneTransition.TemplatePath, Build);

    private static GameObject Build()
    {
        var go = new GameObject(SceneTransition.TemplatePath, ui: true) { Layer = Layers.UI };
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(1080, 1920);
        var image = go.AddComponent<RawImage>();
        image.Color = Color.Clear;
        image.RaycastTarget = true;
        go.AddComponent<CaptureSceneChanger>();
        return go;
    }
}
