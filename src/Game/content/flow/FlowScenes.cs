using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>The build list's fixed scenes: start-up with the loader, the UI scene with the play canvas, and the main scene.</summary>
public static class FlowScenes
{
    /// <summary>Build index 0: the studio library's root with the logo, then the loader.</summary>
    public static SceneBuilder Startup { get; } = new("Startup", _ =>
    {
        CommonUiLayout.Build();
        var loader = new GameObject("Loader");
        loader.AddComponent<Loader>();
    });

    /// <summary>Build index 1: the play canvas that screens open under, with the in-scene interface and the screens' listener to the stages.</summary>
    public static SceneBuilder MainUi { get; } = new("MainUI", _ =>
    {
        var canvas = new GameObject("Canvas", ui: true) { Layer = Layers.UI };
        var engineCanvas = canvas.AddComponent<Canvas>();
        engineCanvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        engineCanvas.ReferenceResolution = new Vector2(1080, 1920);
        canvas.AddComponent<GraphicRaycaster>();
        canvas.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.UI;
        ScreenHud.Build(canvas);
        canvas.AddComponent<StageScreens>();
    });

    /// <summary>Build index 2: what stays behind every stage.</summary>
    public static SceneBuilder Main { get; } = new("Main", _ =>
    {
        new GameObject("Main");
        BuildMusic();
    });

    /// <summary>The quiet background loop, which follows the music switch.</summary>
    private static void BuildMusic()
    {
        var music = new GameObject("Music");
        var source = music.AddComponent<AudioSource>();
        source.Clip = Resources.Load<AudioClip>(SoundClips.Music);
        source.Loop = true;
        source.Volume = 0.35f;
        music.AddComponent<BgsoundBehaviour>();
    }

    /// <summary>The whole build list: the fixed scenes, then the stage scenes from build index 3.</summary>
    public static List<SceneBuilder> BuildList(IEnumerable<SceneBuilder> stages)
    {
        var list = new List<SceneBuilder> { Startup, MainUi, Main };
        list.AddRange(stages);
        return list;
    }
}
