namespace Sniper;

/// <summary>The camera the shot is aimed through; at most one exists at a time.</summary>
public sealed class GameCamera : CameraBehaviour
{
    internal static GameCamera? instance;

    /// <summary>The registered game camera, or none.</summary>
    public static GameCamera? Get() => instance;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        instance = this;
        base.OnCreate();
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
