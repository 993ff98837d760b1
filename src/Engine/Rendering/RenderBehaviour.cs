namespace Sniper.Engine;

/// <summary>Base of the components the renderer keeps track of while they are enabled: cameras, renderers and lights.</summary>
public abstract class RenderBehaviour : Behaviour
{
    /// <summary>Registers with the renderer.</summary>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        GameObject.App?.Rendering.Track(this, true);
    }

    /// <summary>Leaves the renderer.</summary>
    protected internal override void OnDisabled()
    {
        base.OnDisabled();
        GameObject.App?.Rendering.Track(this, false);
    }
}
