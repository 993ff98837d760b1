namespace Sniper;

/// <summary>Holds the wait before a timed motion starts to advance.</summary>
public abstract class DelayBehaviour : TransformBehaviour
{
    /// <summary>Seconds still to wait; counts down below zero.</summary>
    public float delay;
}
