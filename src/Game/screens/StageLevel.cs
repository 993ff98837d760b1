using Sniper.Engine;

namespace Sniper;

/// <summary>A level label: "LEVEL " and the level number.</summary>
public sealed class StageLevel : FrameworkBehaviour
{
    /// <summary>The live level labels.</summary>
    public static readonly List<StageLevel> Levels = new();

    /// <summary>What the label shows now.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Writes the current level.</summary>
    public void Refresh() =>
        Text = GameBehaviour.IsTutorial() ? "TUTORIAL" : "LEVEL " + GameBehaviour.GetCombineLevelNumber(false);

    /// <summary>Joins the live labels.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        if (!Levels.Contains(this))
        {
            Levels.Add(this);
        }
    }

    /// <summary>Leaves the live labels.</summary>
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Levels.Remove(this);
    }
}
