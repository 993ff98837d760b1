/*
 * Supplies light scenes that stand in for stages in flow tests. All yields one builder per stage,
 * and each builder runs Build with its own look number when the scene is built. Build lays out
 * scenery through StageKit, then adds the camera and the PlaceholderStage component that makes the
 * scene a stage.
 */
using System.Numerics;
using Sniper.Engine;

namespace Sniper;

/// <summary>Bare stage scenes at build indices 3 to 7, so flow tests load stages without building the real ones.</summary>
public static class PlaceholderStageScenes
{
    /// <summary>How many placeholder stages the build carries.</summary>
    public const int Count = 5;

    /// <summary>The placeholder stage scenes, "Stage1" to "Stage5".</summary>
    public static IEnumerable<SceneBuilder> All()
    {
        for (var i = 0; i < Count; i++)
        {
            // A for loop has a single variable shared by all lambdas, so each builder needs its
            // own copy. Without it, builders run after the loop would all see 5.
            var look = i;
            yield return new SceneBuilder("Stage" + (i + 1), _ => Build(look));
        }
    }

    private static void Build(int look)
    {
        StageKit.Sky(new Color(0.13f, 0.36f, 0.80f), new Color(0.84f, 0.92f, 0.98f), new Color(0.70f, 0.76f, 0.70f));
        StageKit.Sun(new Vector3(48, 35, 0));
        // Even looks get sand and odd ones grass, so neighbouring stages differ visibly.
        StageKit.Ground(new Vector2(200, 400), look % 2 == 0 ? StagePalette.Sand : StagePalette.Grass, new Vector3(0, 0, 150));
        StageKit.Building(new Vector3(-14, 0, 70), new Vector3(10, 8, 8), StagePalette.Walls[look % StagePalette.Walls.Length], yaw: 10, pitched: true);
        // The offset of 3 picks another wall colour than the first building's, unless the palette
        // length divides 3. The modulo keeps any look within the array.
        StageKit.Building(new Vector3(16, 0, 90), new Vector3(12, 11, 9), StagePalette.Walls[(look + 3) % StagePalette.Walls.Length], yaw: -15);
        StageKit.Hill(new Vector3(-60, 0, 260), new Vector3(120, 30, 60), StagePalette.GrassDark);
        StageKit.Hill(new Vector3(70, 0, 280), new Vector3(140, 40, 70), StagePalette.Grass);
        StageKit.Patch(new Vector3(16, 0, 60), new Vector2(6, 120), StagePalette.Asphalt);
        StageKit.Wall(new Vector3(-4, 0, 22), new Vector3(6, 1.6f, 0.5f), StagePalette.Stone, yaw: 12);
        StageKit.Sandbags(new Vector3(5, 0, 26), 4, yaw: -20);
        StageKit.Container(new Vector3(9, 0, 48), StagePalette.Shirts[look % StagePalette.Shirts.Length], yaw: 30);
        StageKit.Watchtower(new Vector3(-22, 0, 110), 9);
        StageKit.CrateStack(new Vector3(3, 0, 40));
        StageKit.Crate(new Vector3(-2, 0, 34), yaw: 25);
        StageKit.Tree(new Vector3(-6, 0, 30));
        StageKit.Tree(new Vector3(12, 0, 32), 6, StagePalette.LeavesLight);
        StageKit.Tree(new Vector3(-30, 0, 60), 7);

        // The tag marks this as the scene's main camera.
        var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = new Vector3(0, 6, -6);
        camera.Transform.LocalRotation = Rotation3.Euler(8, 0, 0);
        camera.AddComponent<Camera>().FieldOfView = 55;

        new GameObject("Stage").AddComponent<PlaceholderStage>();
    }
}
