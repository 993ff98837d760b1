namespace Sniper.Engine;

/// <summary>Colliders, ray casts and kinematic rigid bodies of the application.</summary>
public sealed class PhysicsWorld
{
    private readonly Application app;

    internal PhysicsWorld(Application app) => this.app = app;

    internal Application App => app;

    /// <summary>Advances rigid bodies and triggers by one fixed step.</summary>
    internal void Step(float dt)
    {
    }
}
