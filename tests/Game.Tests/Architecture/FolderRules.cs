namespace Sniper.Tests.Architecture;

/// <summary>
/// The layers of src/Game, lowest first: a folder may use its own layer and those below it. The few uses of a higher
/// layer that the game's design itself makes (the play root typed with the camera and canvas facades, say) are listed
/// with the reason; anything else upward is a new back-edge. What a lower layer announces for a higher one to act on goes through an inversion instead
/// (the stage events, the popup registry), never through a listed use.
/// </summary>
public static class FolderRules
{
    /// <summary>Top-level folders, lowest layer first; files at the root (none today) would count as the top.</summary>
    public static readonly string[] Layers = { "standard", "framework", "components", "gameplay", "screens", "content", "app" };

    /// <summary>The studio library's bridge to the publisher's SDK, which reads the game's level progress.</summary>
    public const string PublisherBridge = "standard/publisher";

    /// <summary>
    /// Test folders that mirror no folder of the project they test: the folder rules themselves, the helpers that run
    /// the real executable, and the backend's tests, which mirror src/Engine.Raylib.
    /// </summary>
    public static readonly string[] TestFoldersOfTheirOwn = { "Architecture", "EndToEnd", "Engine.Raylib" };

    /// <summary>Upward uses the design makes: the using folder, the type used and why.</summary>
    public static readonly (string From, string Type, string Reason)[] AllowedBackEdges =
    {
        ("framework", "CameraBehaviour", "the play root's camera fields are the camera facade, which registers itself there, and the coordinate and canvas helpers convert through it"),
        ("framework", "CanvasBehaviour", "the play root's UI canvas field is the canvas component that the spawner puts screens under and the loader takes from the UI scene"),
        ("framework", "SceneTransition", "a stage load starts the captured-screen transition, which runs the load step once the screen is captured, and ends it when the scene is up"),
    };

    /// <summary>
    /// The sub-folders of the folders that hold many topics, lowest first: within its folder a sub-folder may use its
    /// own and those before it ("" stands for files directly in the folder).
    /// </summary>
    public static readonly Dictionary<string, string[]> SubFolders = new(StringComparer.Ordinal)
    {
        ["framework"] = new[] { "text", "easing", "gameutil", "settings", "platform", "security", "records", "bases", "messages", "input", "sound", "catalogue", "flow", "root" },
        ["components"] = new[] { "motion", "fade", "lifetime", "camera", "canvas", "follow", "drag", "view", "button", "effects", "tabs", "transition" },
        ["gameplay"] = new[] { "records", "sound", "targets", "scope", "countdown", "painted", "stage", "shooting", "button" },
        ["screens"] = new[] { "interface", "gold", "settings", "rewards", "results", "start", "finish", "tabs", "stage" },
    };

    /// <summary>Uses of a later sub-folder of the same folder that the design makes: the using sub-folder, the type used and why.</summary>
    public static readonly (string From, string Type, string Reason)[] AllowedSubFolderBackEdges =
    {
        ("framework/bases", "ApplicationBehaviour", "every framework behaviour keeps the application root it was made under, its way to the services"),
        ("framework/bases", "ApplicationBehaviourBase", "every framework behaviour takes the running application root when it is made"),
        ("framework/flow", "ApplicationBehaviourBase", "the game, the loader and the scene helpers reach the running root's game, queue and start-up step"),
        ("framework/flow", "CGame", "the loader restores the saved stage index into the game's shared state"),
        ("framework/flow", "PlayBehaviourBase", "the loader starts the play root it has just made"),
        ("framework/messages", "ApplicationBehaviourBase", "a deferred call goes on the running root's message queue"),
        ("framework/platform", "UiSpawner", "the screen metrics measure the play canvas that the spawner holds"),
        ("framework/sound", "ApplicationBehaviourBase", "the sound shortcut plays through the running root's sound service"),
        ("components/camera", "TrackingBehaviour", "the camera makes and keeps the tracker that lets it follow a target"),
        ("gameplay/painted", "GenericStageBehaviour", "the drag-to-move player and its score read the generic stage they play in"),
        ("gameplay/shooting", "ButtonShoot", "the sniper controller arms the shoot button when play begins"),
        ("screens/interface", "ViewClear", "the back key offers no quit while a cleared stage's card is up"),
        ("screens/interface", "ViewFailed", "the back key offers no quit while a failed stage's card is up"),
        ("screens/interface", "ViewFinish", "the back key offers no quit while the finish card is up"),
    };
}
