namespace Sniper.Tests.Architecture;

/// <summary>
/// The layers of src/Game, lowest first: a folder may use its own layer and those below it. The few uses of a higher
/// layer that the game's design itself makes (a base class that opens a screen, a service that eases along a motion
/// curve) are listed with the reason; anything else upward is a new back-edge.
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
        ("framework", "CameraBehaviour", "the play root holds the stage's cameras, and the canvas and coordinate helpers convert through them"),
        ("framework", "CanvasBehaviour", "the play root holds the UI canvas that spawned screens and the loader's logo go under"),
        ("framework", "Ease", "the time-scale blend eases along the same curve as every motion"),
        ("framework", "EnableBehaviour", "the object helpers' show and hide go through a pending enable component when one is there"),
        ("framework", "SceneTransition", "stage loading runs behind the captured-screen transition"),
        ("framework", "PlayerController", "the stage base reads the drag-to-move player's score when a stage ends"),
        ("framework", "tagBulletStatic", "the stage base hands out the stage's bullet balance record"),
        ("framework", "InterfaceEventListener", "the stage base switches the in-scene interface between menu and play"),
        ("framework", "StageLevel", "the stage base refreshes the level caption when a stage starts"),
        ("framework", "ViewClear", "the stage base opens the clear screen"),
        ("framework", "ViewFailed", "the stage base opens the failed screen"),
        ("framework", "ViewFinish", "the stage base opens the finish screen"),
        ("framework", "ViewTabToStart", "the stage base shows the tap-to-start overlay before play"),
        ("framework", "Wallet", "the stage base hides the wallet during play"),
        ("framework", "OfflineReward", "the game object refreshes the offline earnings when the application resumes"),
        ("gameplay", "InterfaceEventListener", "the generic stage and the player switch the in-scene interface when play ends"),
        ("gameplay", "ViewClear", "the drag-to-move player opens the clear screen"),
        ("gameplay", "ViewFailed", "the drag-to-move player opens the failed screen"),
        ("gameplay", "ViewTabToStart", "the countdown closes the tap-to-start overlay when it ends"),
    };
}
