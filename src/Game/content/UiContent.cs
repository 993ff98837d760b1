using Sniper.Engine;

namespace Sniper;

/// <summary>What the UI components need from the resources: the pictures, the grey material and the transition overlay.</summary>
public static class UiContent
{
    /// <summary>Registers them all.</summary>
    public static void Register(ResourceRegistry registry)
    {
        UiSprites.Register(registry);
        TransitionTemplates.Register(registry);
    }
}
