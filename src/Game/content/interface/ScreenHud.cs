using System.Numerics;
using Sniper.Engine;
using static Sniper.ScreenKit;

namespace Sniper;

/// <summary>
/// The interface that lives in the UI scene under the play canvas: the screen switcher with the main screen, the
/// play screen, the level label and the score, and the wallet. The UI scene's builder calls <see cref="Build"/>.
/// </summary>
public static class ScreenHud
{
    /// <summary>The score's pill: dark enough that white reads on it over any ground or sky behind.</summary>
    public static readonly Color ScoreBack = new(0.05f, 0.07f, 0.14f, 0.6f);

    /// <summary>
    /// Builds the switcher under the canvas object, with the given play screen (one is made when none is given),
    /// and the wallet over it; returns the switcher.
    /// </summary>
    public static InterfaceEventListener Build(GameObject canvas, GameObject? playScreen = null)
    {
        var root = Fill("InterfaceEventListener", canvas);
        var main = Fill("MainScreen", root);
        UiMotions.FadeOnHide(main);
        MainMenuLayout.Build(main);
        if (playScreen is null)
        {
            playScreen = Fill("PlayScreen", root);
            playScreen.SetActive(false);
        }
        else
        {
            playScreen.Transform.SetParent(root.Transform, keepWorldPose: false);
        }
        // White text needs a dark pill under it: the painted patio's lawn and a bright sky are nearly as light as the text.
        var scoreBack = Panel("ScoreBack", playScreen, new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(520, 110), ScoreBack, 55);
        scoreBack.SetActive(false);
        var score = Text("Score", scoreBack, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(460, 100), "", 60, Color.White);
        score.BestFit = true;
        score.MinFontSize = 40;
        // Below the target counter and the wallet, which hold the top corners.
        var level = Panel("Level", root, new Vector2(0.5f, 1), new Vector2(0, -256), new Vector2(560, 140), new Color(0.05f, 0.07f, 0.14f, 0.45f), 70);
        // Inset from the pill's rounded ends; a longer caption ("CHALLENGE 1") shrinks to fit instead of running over them.
        var caption = Text("Caption", level, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(480, 140), "LEVEL 1", 88, Color.White);
        caption.BestFit = true;
        caption.MinFontSize = 56;
        UiMotions.FadeOnHide(level);
        var listener = root.AddComponent<InterfaceEventListener>();
        listener.m_main_screen = main;
        listener.m_play_screen = playScreen;
        listener.m_score = score;
        listener.m_scoreBack = scoreBack;
        listener.m_level = level.AddComponent<StageLevel>();
        AddWallet(canvas);
        return listener;
    }

    /// <summary>Builds a wallet panel under a canvas object.</summary>
    public static Wallet AddWallet(GameObject canvas)
    {
        var wallet = ScreenTemplates.BuildWallet();
        wallet.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        return wallet.GetComponent<Wallet>()!;
    }
}
