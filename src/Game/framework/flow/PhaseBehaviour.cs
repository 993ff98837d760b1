namespace Sniper;

/// <summary>A phase of play held by the phase service; a phase class puts its clean-up in <see cref="Close"/>.</summary>
public class PhaseBehaviour : FrameworkBehaviour
{
    /// <summary>Runs before the phase service replaces or drops this phase.</summary>
    public virtual void Close()
    {
    }
}
