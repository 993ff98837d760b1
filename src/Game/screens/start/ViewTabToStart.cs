using Sniper.Engine;

namespace Sniper;

/// <summary>
/// The tap-to-start overlay: waits for a tap on the play area, then hides itself and starts the stage. It is
/// hidden and shown again, not destroyed, so one overlay serves every stage while its canvas lives.
/// </summary>
public sealed class ViewTabToStart : SingleView<ViewTabToStart>
{
    /// <summary>The screen resource's name.</summary>
    public const string ResourceName = "TabToStart";

    /// <summary>How long a stage must have existed before a tap starts it, in seconds of game time.</summary>
    public const float MinStageAge = 0.15f;

    /// <inheritdoc />
    protected override string ScreenName => ResourceName;

    /// <inheritdoc />
    protected override bool TracesVisibility => true;

    /// <summary>Shows the live overlay (and its prompt) again, or opens the screen when there is none.</summary>
    public static void ON()
    {
        var overlay = Get();
        if (overlay is not null)
        {
            GameUtil.Show(overlay.GameObject);
            TabToStartBehaviour.Active();
            return;
        }
        var spawned = UiSpawner.Spawn(ResourceName);
        var hud = InterfaceEventListener.Get();
        // The prompt sits just over the in-scene interface, so screens already open (the start-up reward popups) stay in front of it.
        if (spawned is not null && hud is not null && ReferenceEquals(hud.Transform.Parent, spawned.Parent))
        {
            spawned.SetSiblingIndex(hud.Transform.SiblingIndex + 1);
        }
    }

    /// <summary>Hides the live overlay.</summary>
    public static void OFF() => GameUtil.Hide(Get()?.GameObject);

    /// <summary>True while an overlay exists, shown or hidden.</summary>
    public static bool Is() => Get() is not null;

    /// <summary>True when a press this frame may start the stage: one exists, it has been up long enough, and the press is not on the interface.</summary>
    public static bool IsStartTap(StageBehaviour? stage) =>
        Input.GetMouseButtonDown(0) && stage.IsAlive() && stage.Since() >= MinStageAge && !InputGate.IsOverUi();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        base.OnUpdate();
        var stage = StageBehaviour.Get();
        if (!IsStartTap(stage))
        {
            return;
        }
        GameUtil.Hide(GameObject);
        // The same tap may already have started the stage through the aiming controller this frame.
        if (stage.IsAlive() && !stage.IsPlay())
        {
            stage.OnStart();
        }
    }
}
