using Sniper.Engine;

namespace Sniper;

/// <summary>The play root: holds what screens and gameplay need of the current play (the stage layer, cameras, the UI canvas).</summary>
public abstract class PlayBehaviourBase : Behaviour
{
    /// <summary>The single play root, or none.</summary>
    public static PlayBehaviour? This { get; private set; }

    /// <summary>The root transform under which stage content is laid out.</summary>
    public Transform? layerScene;

    /// <summary>The camera component whose camera is tagged "MainCamera", set when it is created while this root exists.</summary>
    public CameraBehaviour? mainCamera;

    /// <summary>A second camera set on the component in the scene.</summary>
    public CameraBehaviour? boardCamera;

    /// <summary>The UI canvas of the play, under which screens are spawned.</summary>
    public CanvasBehaviour? uiCanvas;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        This = this as PlayBehaviour;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(This, this))
        {
            This = null;
        }
    }
}
