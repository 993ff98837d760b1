using Sniper.Engine;

namespace Sniper;

/// <summary>The object templates of the start-up: the application root with its services and play root, the stage layer, the third-party root and the reward chooser.</summary>
public static class FlowTemplates
{
    /// <summary>Registers "Application", "Scene", "Thirdparts" and "RewardInitialize".</summary>
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterTemplate("Application", BuildApplication);
        resources.RegisterTemplate("Scene", () => new GameObject("Scene"));
        resources.RegisterTemplate("Thirdparts", ThirdpartsTemplate.Build);
        resources.RegisterTemplate("RewardInitialize", () =>
        {
            var chooser = new GameObject("RewardInitialize");
            chooser.AddComponent<RewardInitialize>();
            return chooser;
        });
    }

    private static GameObject BuildApplication()
    {
        var root = new GameObject("Application");
        Child<CGame>(root);
        Child<CMessageQueue>(root);
        Child<CPhase>(root);
        Child<CTime>(root);
        Child<CSound>(root);
        Child<CAssets>(root);
        Child<ProcBehaviour>(root);
        Child<PlayBehaviour>(root);
        root.AddComponent<ApplicationBehaviour>();
        return root;
    }

    private static void Child<T>(GameObject root) where T : Component, new()
    {
        var child = new GameObject(typeof(T).Name);
        child.Transform.SetParent(root.Transform, keepWorldPose: false);
        child.AddComponent<T>();
    }
}
