using Sniper.Engine;

namespace Sniper;

/// <summary>Holds at most one current phase component on its own object and replaces it on request.</summary>
public sealed class CPhase : FrameworkBehaviour
{
    private PhaseBehaviour? current;

    /// <summary>The phase added last, or none.</summary>
    public PhaseBehaviour? Current => current.IsAlive() ? current : null;

    /// <summary>Closes the current phase, adds a component of the given class here and keeps it when it is a phase.</summary>
    public PhaseBehaviour? ON(Type? phaseClass)
    {
        if (phaseClass is null)
        {
            return null;
        }
        if (!typeof(Component).IsAssignableFrom(phaseClass) || phaseClass.IsAbstract || phaseClass == typeof(Transform))
        {
            Log.Warn($"Phase refused: {phaseClass.Name} is not a component class");
            return null;
        }
        Reset();
        var added = GameObject.AddComponent(phaseClass);
        current = added as PhaseBehaviour;
        return current;
    }

    /// <summary>Closes and destroys the current phase.</summary>
    public void Reset()
    {
        if (current is null)
        {
            return;
        }
        var phase = current;
        current = null;
        if (phase.IsAlive())
        {
            phase.Close();
            EngineObject.Destroy(phase);
        }
    }
}
