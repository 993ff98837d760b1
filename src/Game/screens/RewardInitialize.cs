using Sniper.Engine;

namespace Sniper;

/// <summary>Chooses the reward popup at start-up, then removes itself.</summary>
public sealed class RewardInitialize : FrameworkBehaviour
{
    /// <summary>Removes its object; no reward popup is due yet.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        EngineObject.Destroy(GameObject);
    }
}
