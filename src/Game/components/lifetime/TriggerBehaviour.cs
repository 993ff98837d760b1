using Sniper.Engine;

namespace Sniper;

/// <summary>Answers a trigger test against a transform and logs it.</summary>
public class TriggerBehaviour : TransformBehaviour
{
    /// <summary>False for none; otherwise logs the other transform and answers true.</summary>
    public virtual bool OnTrigger(Transform? other)
    {
        if (other is null)
        {
            return false;
        }
        Log.Info($"Trigger on \"{Name}\": {other}");
        return true;
    }
}
