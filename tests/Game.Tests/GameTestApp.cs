using Sniper.Engine;
using Sniper.Testing;

namespace Sniper.Tests;

/// <summary>A headless game application for one test, started on the given build list (one empty "Startup" scene when none is given).</summary>
public sealed class GameTestApp(IReadOnlyList<SceneBuilder>? scenes = null, double dt = 1.0 / 60, Action<ResourceRegistry>? resources = null,
    string? prefsPath = null, int width = 540, int height = 960)
    : HeadlessTestApp(scenes is { Count: > 0 } ? scenes : [new SceneBuilder("Startup", _ => { })], dt, resources, prefsPath, width, height)
{
    /// <summary>
    /// Makes an "Application" object with the root component and one child object per service type (the message
    /// queue when none is given), built as a template so the root finds its services at creation.
    /// </summary>
    public ApplicationBehaviour CreateRoot(params Type[] services)
    {
        if (services.Length == 0)
        {
            services = new[] { typeof(CMessageQueue) };
        }
        var template = new Template("Application", () =>
        {
            var root = new GameObject("Application");
            foreach (var type in services)
            {
                var child = new GameObject(type.Name);
                child.Transform.SetParent(root.Transform, keepWorldPose: false);
                child.AddComponent(type);
            }
            root.AddComponent<ApplicationBehaviour>();
            return root;
        });
        return EngineObject.Instantiate(template)!.GetComponent<ApplicationBehaviour>()!;
    }

    /// <summary>Fails when the game's single-instance statics outlive the application.</summary>
    protected override void AfterDispose()
    {
        if (ApplicationBehaviourBase.This is not null || PlayBehaviourBase.This is not null)
        {
            throw new InvalidOperationException("A game root outlived its application.");
        }
    }
}
