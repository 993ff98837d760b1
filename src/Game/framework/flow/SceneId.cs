namespace Sniper;

/// <summary>The game's scenes by build index.</summary>
public enum SceneId
{
    /// <summary>No scene.</summary>
    None = -1,

    /// <summary>The start-up scene with the loader.</summary>
    Startup = 0,

    /// <summary>The user-interface scene.</summary>
    MainUI = 1,

    /// <summary>The main scene.</summary>
    Main = 2,

    /// <summary>The first stage scene.</summary>
    Stage = 3,

    /// <summary>The end scene.</summary>
    End = 4,

    /// <summary>The challenge scene.</summary>
    Challenge = 5,

    /// <summary>The end of the challenge.</summary>
    ChallengeEnd = 6,
}
