namespace Sniper;

/// <summary>The platform's vibration motor.</summary>
public interface IVibrator
{
    /// <summary>Vibrates for the given time.</summary>
    void Vibrate(long milliseconds);
}
