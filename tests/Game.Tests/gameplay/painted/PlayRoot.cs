using Sniper.Engine;
using Sniper.Tests.Widgets;

namespace Sniper.Tests.Painted;

/// <summary>A play root with a UI canvas and the stage listener, so the screens a stage opens by name have somewhere to go.</summary>
internal static class PlayRoot
{
    public static PlayBehaviour Make()
    {
        var play = new GameObject("Play").AddComponent<PlayBehaviour>();
        play.uiCanvas = UiScene.MakeCanvas("Play Canvas");
        play.uiCanvas.GameObject.AddComponent<StageScreens>();
        return play;
    }
}
