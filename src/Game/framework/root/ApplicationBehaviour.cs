namespace Sniper;

/// <summary>The application root component, carried by the "Application" template.</summary>
public sealed class ApplicationBehaviour : ApplicationBehaviourBase
{
    /// <summary>The weapon catalogue, or none.</summary>
    public CAssets? Assets { get; private set; }

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        Assets = GetComponentInChildren<CAssets>();
    }
}
