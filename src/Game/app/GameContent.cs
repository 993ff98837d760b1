using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>What the game is made of: its build list, its registered resources, and what starts with it.</summary>
public static class GameContent
{
    /// <summary>The scenes by build index; index 0 loads at start.</summary>
    public static IReadOnlyList<SceneBuilder> Scenes(LaunchOptions options) =>
        FlowScenes.BuildList(SniperStageScenes.All().Append(PaintedStage.Scene));

    /// <summary>Registers templates, materials, clips and data before the first scene loads.</summary>
    public static void Register(ResourceRegistry resources, LaunchOptions options)
    {
        var studio = StudioSettings.Load(PlatformUtil.ReadOnlyDataPath("studio.json"));
        if (options.StudioData is { } url)
        {
            StudioSettings.Current = studio with { StudioData = url };
            Log.Info($"Studio settings: studio data from the command line: {url}");
        }
        FlowTemplates.Register(resources);
        WeaponTemplates.Register(resources);
        SoundClips.Register(resources);
        UiContent.Register(resources);
        ScreenTemplates.Register(resources);
        GameplayTemplates.Register(resources);
        RewardTemplates.Register(resources);
    }

    /// <summary>Runs once the application exists, before its first frame; returns the autoplayer when one was asked for.</summary>
    public static AutoPlayer? Start(Application app, LaunchOptions options) =>
        options.Autoplay is { } stages ? AutoPlayer.Attach(app, stages) : null;
}
