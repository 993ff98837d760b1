using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>What the game is made of: its build list and its registered resources.</summary>
public static class GameContent
{
    /// <summary>The scenes by build index: the fixed scenes (index 0 loads at start), then every stage kind's.</summary>
    public static IReadOnlyList<SceneBuilder> Scenes() => FlowScenes.BuildList(StageKinds.Scenes());

    /// <summary>Registers templates, materials, clips and data before the first scene loads; a studio data address overrides the settings file's.</summary>
    public static void Register(ResourceRegistry resources, string? studioData = null)
    {
        var studio = StudioSettings.Load(PlatformUtil.ReadOnlyDataPath("studio.json"));
        if (studioData is { } url)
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
}
