using Sniper.Engine;

namespace Sniper;

/// <summary>Traces a screen that is shown and hidden by switching its object, under the object's name, each time it comes and goes.</summary>
public sealed class VisibilityTrace : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        ScreenTrace.Opened(GameObject.Name);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        base.OnDisabled();
        ScreenTrace.Closed(GameObject.Name);
    }
}
