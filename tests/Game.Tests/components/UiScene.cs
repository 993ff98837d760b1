using System.Numerics;
using Sniper.Engine;

namespace Sniper.Tests.Widgets;

/// <summary>
/// A headless game with a play root and helpers to build canvases and elements; feeds one pointer state a frame
/// at the start of the frame, as the platform poll would.
/// </summary>
internal sealed class UiScene : IDisposable
{
    private readonly Queue<(Vector2 Position, bool? Down)> pointer = new();

    public UiScene(int width = 540, int height = 960, Action<ResourceRegistry>? resources = null, IReadOnlyList<SceneBuilder>? scenes = null)
    {
        Test = new GameTestApp(scenes, resources: resources, width: width, height: height);
        Test.App.AddFrameStartHook(() =>
        {
            if (pointer.TryDequeue(out var step))
            {
                Test.App.Input.SetPointer(step.Position);
                if (step.Down is { } down)
                {
                    Test.App.Input.SetButton(0, down);
                }
            }
        });
    }

    public GameTestApp Test { get; }

    public Application App => Test.App;

    /// <summary>A play root whose UI canvas is the given one.</summary>
    public PlayBehaviour MakePlay(CanvasBehaviour canvas)
    {
        var play = new GameObject("Play").AddComponent<PlayBehaviour>();
        play.uiCanvas = canvas;
        return play;
    }

    /// <summary>A canvas (with ray caster) bound by its component to a UI camera of the given depth class.</summary>
    public static CanvasBehaviour MakeCanvas(string name = "Canvas", CanvasDepth depth = CanvasDepth.UI, int offset = 0, bool raycaster = true)
    {
        // Built as a template, as a scene would make it: the depth is set before the creation step reads it.
        return Instantiate(name, () =>
        {
            var go = new GameObject(name, ui: true) { Layer = Layers.UI };
            go.AddComponent<Canvas>();
            if (raycaster)
            {
                go.AddComponent<GraphicRaycaster>();
            }
            var canvas = go.AddComponent<CanvasBehaviour>();
            canvas.nDepth = depth;
            canvas.nDepthOffset = offset;
            return go;
        }).GetComponent<CanvasBehaviour>()!;
    }

    /// <summary>Makes an object from a one-off template, with its creation hooks run after it is built.</summary>
    public static GameObject Instantiate(string name, Func<GameObject> build, Transform? parent = null) =>
        EngineObject.Instantiate(new Template(name, build), parent)!;

    /// <summary>A point-anchored rectangle centred at a position in canvas units from the parent's lower left.</summary>
    public static RectTransform MakeRect(Transform parent, string name, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name, ui: true) { Layer = Layers.UI };
        var rect = (RectTransform)go.Transform;
        rect.SetParent(parent, keepWorldPose: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.AnchoredPosition = center;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A screen of the given view type under a canvas, built as its template would be.</summary>
    public static T MakeView<T>(CanvasBehaviour canvas, string name, Action<GameObject>? build = null) where T : ViewBehaviour, new() =>
        Instantiate(name, () =>
        {
            var go = new GameObject(name, ui: true);
            go.AddComponent<T>();
            build?.Invoke(go);
            return go;
        }, canvas.GameObject.Transform).GetComponent<T>()!;

    public static Image MakeImage(Transform parent, string name, Vector2 center, Vector2 size) =>
        MakeRect(parent, name, center, size).GameObject.AddComponent<Image>();

    public void Frames(int n = 1) => Test.Frames(n);

    /// <summary>Runs one frame with the pointer at a position, pressing or releasing the left button when asked.</summary>
    public void PointerFrame(Vector2 position, bool? down = null)
    {
        pointer.Enqueue((position, down));
        Test.Frames(1);
    }

    /// <summary>Presses, holds one frame and releases at the same place.</summary>
    public void Tap(Vector2 position)
    {
        PointerFrame(position, true);
        PointerFrame(position);
        PointerFrame(position, false);
    }

    public void Dispose() => Test.Dispose();
}
