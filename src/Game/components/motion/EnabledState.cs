using Sniper.Engine;

namespace Sniper;

/// <summary>The enable rules the timed components share.</summary>
internal static class EnabledState
{
    /// <summary>Changes the enabled state only when it differs.</summary>
    public static void Set(Behaviour behaviour, bool on)
    {
        if (behaviour.Enabled != on)
        {
            behaviour.Enabled = on;
        }
    }

    /// <summary>
    /// Disables a component the first time its creation hook runs. The lazy accessors may run the hook before
    /// the engine does; a run started in between must survive the engine's later call.
    /// </summary>
    public static void DisableOnce(Behaviour behaviour, ref bool done)
    {
        if (done)
        {
            return;
        }
        done = true;
        Set(behaviour, false);
    }
}
