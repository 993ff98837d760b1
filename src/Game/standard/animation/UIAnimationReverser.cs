using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Plays a set of UI animations backwards, or stops them all.</summary>
public sealed class UIAnimationReverser : Behaviour
{
    /// <summary>The animations (scene).</summary>
    public UIAnimation?[] animations = Array.Empty<UIAnimation?>();

    /// <summary>Starts a reversed run of every animation.</summary>
    public void StartAnimation()
    {
        foreach (var animation in animations)
        {
            if (animation.IsAlive())
            {
                animation.StartAnimation(true, false, null);
            }
        }
    }

    /// <summary>Switches every animation's object off and on again: that ends its run (and starts a new one where it animates on enable).</summary>
    public void StopAnimation()
    {
        foreach (var animation in animations)
        {
            if (animation.IsAlive())
            {
                animation.GameObject.SetActive(false);
                animation.GameObject.SetActive(true);
            }
        }
    }
}
