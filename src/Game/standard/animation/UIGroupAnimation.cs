using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Base of the UI animations that drive a group's alpha: the group is taken (or added) at creation and made opaque.</summary>
public abstract class UIGroupAnimation : UIAnimation
{
    /// <summary>Carries the alpha.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Takes (or adds) the group and makes it opaque.</summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        canvasGroup.Alpha = 1;
    }

    /// <summary>False: a fading group has no initial state to come back to.</summary>
    public override bool CheckInitState() => false;
}
