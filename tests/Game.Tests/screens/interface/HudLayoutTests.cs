using Sniper.Engine;
using Sniper.Tests.Flow;

namespace Sniper.Tests.Screens;

/// <summary>The pieces of the interface a player sees around a stage, on every stage, before and during play.</summary>
public sealed class HudLayoutTests
{
    /// <summary>
    /// The pieces, each an object whose drawn graphics make one piece. Pages and popups that cover the stage on
    /// purpose (the chest room, reward cards) are not among them.
    /// </summary>
    private static readonly string[] Pieces =
    {
        "Wallet", "TargetCounter", "Level", "Score", "Settings", "Roulette", "TabBar", "Prompt", "ButtonShoot", "Clean Ratio", "Countdown",
    };

    public static TheoryData<int, bool> StagesAndPhases()
    {
        var data = new TheoryData<int, bool>();
        var stages = SniperStageScenes.All().Count() + 1;
        for (var i = 0; i < stages; i++)
        {
            data.Add(i, false);
            data.Add(i, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StagesAndPhases))]
    public void No_two_pieces_overlap_on_any_stage_before_or_during_play(int stageIndex, bool playing)
    {
        using var f = new FlowFixture(savedStageIndex: stageIndex, scenes: GameContent.Scenes(),
            resources: r => GameContent.Register(r));
        f.BootToStage();
        if (playing)
        {
            StageBehaviour.Get()!.OnStart();
            InterfaceEventListener.Score(12345);
            // Past the menu's fade-out.
            f.Test.Frames(20);
        }
        var shown = Shown().ToList();
        Assert.Contains(shown, p => p.Name == (playing ? "Score" : "TabBar"));
        for (var i = 0; i < shown.Count; i++)
        {
            for (var j = i + 1; j < shown.Count; j++)
            {
                Assert.False(ScreenBoxes.Overlap(shown[i].Box, shown[j].Box),
                    $"{shown[i].Name} {shown[i].Box} overlaps {shown[j].Name} {shown[j].Box}");
            }
        }
    }

    private static IEnumerable<(string Name, Rect Box)> Shown()
    {
        foreach (var canvas in GameObject.FindAll<Canvas>())
        {
            foreach (var t in canvas.GameObject.GetComponentsInChildren<RectTransform>())
            {
                if (Array.IndexOf(Pieces, t.GameObject.Name) >= 0 && t.GameObject.ActiveInHierarchy && Drawn(t.GameObject) is { } box)
                {
                    yield return (t.GameObject.Name, box);
                }
            }
        }
    }

    /// <summary>The box around what a piece draws (a label by its text), blinking graphics included; none when it draws nothing.</summary>
    private static Rect? Drawn(GameObject piece)
    {
        Rect? box = null;
        foreach (var graphic in piece.GetComponentsInChildren<Graphic>())
        {
            var part = graphic switch
            {
                Label label when string.IsNullOrEmpty(label.Text) => (Rect?)null,
                Label label => ScreenBoxes.Text(label),
                _ when graphic.Color.A <= 0 => null,
                _ => ScreenBoxes.Of(graphic.GameObject),
            };
            if (part is { } p)
            {
                box = box is { } b ? Rect.FromMinMax(System.Numerics.Vector2.Min(b.Min, p.Min), System.Numerics.Vector2.Max(b.Max, p.Max)) : p;
            }
        }
        return box;
    }
}
