using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>The library's rule for its single-instance components: the first live one stays in charge, a second switches its own object off.</summary>
public static class FirstLiveInstance
{
    /// <summary>Makes the candidate the instance and returns true, unless another live one holds the place: then switches the candidate's object off and returns false.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Behaviour
    {
        if (instance.IsAlive() && !ReferenceEquals(instance, candidate))
        {
            candidate.GameObject.SetActive(false);
            return false;
        }
        instance = candidate;
        return true;
    }
}
