namespace Sniper;

/// <summary>Base of the framework services and flow components; notes the application root it was created under.</summary>
public abstract class FrameworkBehaviour : TransformBehaviour
{
    /// <summary>The application root as it stood at creation; services are reached through <see cref="ApplicationBehaviourBase.This"/>.</summary>
    protected ApplicationBehaviour? application;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        application = ApplicationBehaviourBase.This;
    }
}
