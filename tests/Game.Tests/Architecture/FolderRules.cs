namespace Sniper.Tests.Architecture;

/// <summary>
/// The layers of src/Game, lowest first: a folder may use its own layer and those below it. The few uses of a higher
/// layer that the game's design itself makes (the play root typed with the camera and canvas facades, the object
/// helpers that know the components a show or hide goes through) are listed with the reason; anything else upward is
/// a new back-edge. What a lower layer announces for a higher one to act on goes through an inversion instead
/// (the stage events, the popup registry), never through a listed use.
/// </summary>
public static class FolderRules
{
    /// <summary>Top-level folders, lowest layer first; files at the root (none today) would count as the top.</summary>
    public static readonly string[] Layers = { "standard", "framework", "components", "gameplay", "screens", "content", "app" };

    /// <summary>The studio library's bridge to the publisher's SDK, which reads the game's level progress.</summary>
    public const string PublisherBridge = "standard/publisher";

    /// <summary>Upward uses the design makes: the using folder, the type used and why.</summary>
    public static readonly (string From, string Type, string Reason)[] AllowedBackEdges =
    {
        ("framework", "CameraBehaviour", "the play root's camera fields are the camera facade, which registers itself there, and the coordinate and canvas helpers convert through it"),
        ("framework", "CanvasBehaviour", "the play root's UI canvas field is the canvas component that the spawner puts screens under and the loader takes from the UI scene"),
        ("framework", "EnableBehaviour", "showing an object through the object helpers cancels the timed activation pending on it"),
        ("framework", "SceneTransition", "a stage load starts the captured-screen transition, which runs the load step once the screen is captured, and ends it when the scene is up"),
    };
}
