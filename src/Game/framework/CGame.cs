using Sniper.Engine;
using Velmora.Standard;

namespace Sniper;

/// <summary>The game object, a child of the application root; removes the studio logo once the game runs.</summary>
public sealed class CGame : GameBehaviour
{
    /// <summary>Read from the preference "FieldIndex" by the loader; nothing else reads it.</summary>
    public static int fieldIndex = -1;

    /// <summary>True when the recorded mode is the challenge.</summary>
    public static bool IsPreChallenge() => nPreMode == PlayMode.CHALLENGE;

    /// <summary>Removes the logo screen, which the loader kept up until now.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        var logo = GameObject.FindFirst<LogoScreen>();
        if (logo.IsAlive())
        {
            EngineObject.Destroy(logo.GameObject);
        }
    }
}
