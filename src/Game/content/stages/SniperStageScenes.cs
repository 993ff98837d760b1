using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The sniper stage scenes, build index 3 on: harbour, market, the rooftops (always build index 5, the challenge,
/// so the hardest), the desert outpost and the farm.
/// </summary>
public static class SniperStageScenes
{
    /// <summary>The stage scenes in build order.</summary>
    public static IEnumerable<SceneBuilder> All()
    {
        yield return Scene(HarbourStage.Setup, HarbourStage.Build);
        yield return Scene(MarketStage.Setup, MarketStage.Build);
        yield return Scene(RooftopStage.Setup, RooftopStage.Build);
        yield return Scene(OutpostStage.Setup, OutpostStage.Build);
        yield return Scene(FarmStage.Setup, FarmStage.Build);
    }

    private static SceneBuilder Scene(StageSetup setup, Action<StageBuild> build) => new(setup.Name, _ =>
    {
        StageKit.Sky(setup.SkyTop, setup.SkyHorizon, setup.SkyBelow);
        StageKit.Sun(setup.SunEuler);
        StageKit.Clouds(setup.Name.Length);
        build(new StageBuild(setup));
        SniperRig.Build(setup);
        StageHud.Build();
        Sounds();
        var stage = new GameObject("Stage");
        stage.AddComponent<GenericStageBehaviour>();
        stage.AddComponent<SystemBehaviour>();
    });

    /// <summary>The sound controller with its "Button", "Coin", "Reload" and "Shoot" clips, as every stage has it.</summary>
    internal static void Sounds()
    {
        var controller = new GameObject("SoundController");
        foreach (var (name, path) in new[]
        {
            ("Button", SoundClips.Button), ("Coin", SoundClips.Coin), ("Reload", SoundClips.Reload), ("Shoot", SoundClips.Shoot),
        })
        {
            var child = new GameObject(name);
            child.Transform.SetParent(controller.Transform, keepWorldPose: false);
            child.AddComponent<SoundComponent>().clip = Resources.Load<AudioClip>(path);
        }
        controller.AddComponent<SoundController>();
    }
}
