using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>The game object, a child of the application root; removes the studio logo once the game runs.</summary>
public sealed class CGame : GameBehaviour
{
    /// <summary>Real seconds after which the logo goes even when no stage has come up.</summary>
    public const float LogoLimit = 10;

    private float logoSince = -1;

    /// <summary>Read from the preference "FieldIndex" by the loader; nothing else reads it.</summary>
    public static int fieldIndex = -1;

    /// <summary>True when the recorded mode is the challenge.</summary>
    public static bool IsPreChallenge() => nPreMode == PlayMode.CHALLENGE;

    /// <summary>Starts watching for the first stage, behind which the logo the loader kept up will go.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        logoSince = Time.UnscaledTotal;
    }

    /// <summary>
    /// Removes the logo once the first stage is up (or after <see cref="LogoLimit"/>): its first frame comes before
    /// any scene is drawn, and the logo would leave the window black. Removing it ends its wait with it, so its
    /// deactivate action does not run.
    /// </summary>
    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (logoSince < 0 || (!IsStageUp && Time.UnscaledTotal - logoSince < LogoLimit))
        {
            return;
        }
        logoSince = -1;
        var logo = GameObject.FindFirst<LogoScreen>();
        if (logo.IsAlive())
        {
            EngineObject.Destroy(logo.GameObject);
        }
    }
}
