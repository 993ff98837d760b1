namespace Sniper.Engine;

/// <summary>
/// Implemented by a behaviour that wants trigger reports for the colliders of its object (or of the rigid body's
/// object). Called from the fixed step while the behaviour is enabled and active; <c>other</c> may already be
/// disabled or destroyed in an exit.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>The fixed step in which the two colliders started to overlap.</summary>
    void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Each later fixed step while they still overlap.</summary>
    void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The fixed step in which they stopped overlapping, or one of them was disabled or destroyed.</summary>
    void OnTriggerExit(Collider other)
    {
    }
}
