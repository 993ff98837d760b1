using System.Numerics;

namespace Sniper;

/// <summary>The stage being built: places its targets facing the player with the stage's score.</summary>
internal sealed class StageBuild
{
    private readonly StageSetup setup;
    private int count;

    public StageBuild(StageSetup setup) => this.setup = setup;

    /// <summary>A target standing with its feet at a point, facing the player.</summary>
    public void Person(string name, Vector3 feet, int shirt, bool cap = false)
    {
        var skin = StagePalette.Skins[count % StagePalette.Skins.Length];
        TargetFigure.Build(name, feet, setup.RigPosition, StagePalette.Shirts[shirt % StagePalette.Shirts.Length], skin, cap, setup.TargetScore);
        count++;
    }
}
