using System.Collections;
using Sniper.Engine;

namespace Velmora.Standard;

/// <summary>Routines on a component that replace or cancel an earlier one held in the caller's variable, and delayed or conditional actions.</summary>
public static class BehaviourExtensions
{
    /// <summary>Stops the routine held in <paramref name="routine"/>, then starts <paramref name="body"/> on the owner and keeps it there.</summary>
    public static void SafeStartCoroutine(this Behaviour owner, ref Routine? routine, IEnumerator body)
    {
        if (routine is not null)
        {
            owner.StopRoutine(routine);
        }
        routine = owner.StartRoutine(body);
    }

    /// <summary>Stops the routine held in <paramref name="routine"/>, if any, and empties the variable.</summary>
    public static void SafeStopCoroutine(this Behaviour owner, ref Routine? routine)
    {
        if (routine is not null)
        {
            owner.StopRoutine(routine);
        }
        routine = null;
    }

    /// <summary>Runs the action after the delay (real or game seconds); the wait is taken also for a delay of 0.</summary>
    public static Routine? DelayExecute(this Behaviour owner, float delayTime, Action? action, bool useRealTime) =>
        owner.StartRoutine(DelayRoutine(delayTime, action, useRealTime));

    /// <summary>As <see cref="DelayExecute"/>, replacing the pending delayed action held in <paramref name="routine"/>.</summary>
    public static void SafeDelayExecute(this Behaviour owner, ref Routine? routine, float delayTime, Action? action, bool useRealTime) =>
        owner.SafeStartCoroutine(ref routine, DelayRoutine(delayTime, action, useRealTime));

    /// <summary>
    /// Runs <paramref name="action"/> as soon as <paramref name="condition"/> holds (at once when it already does), or
    /// <paramref name="timeOut"/> after <paramref name="timeOutTime"/> real seconds; a time-out of 0 waits for ever.
    /// </summary>
    public static Routine? SafeExecute(this Behaviour owner, Action action, Func<bool> condition, Action? timeOut, float timeOutTime) =>
        owner.StartRoutine(ConditionRoutine(action, condition, timeOut, timeOutTime));

    /// <summary>Sets the object's active state now (delay 0) or after the delay in real or game seconds.</summary>
    public static Routine? HandleActive(this Behaviour owner, GameObject target, bool value, float delayTime, bool useRealTime)
    {
        if (delayTime == 0)
        {
            target.SetActive(value);
            return null;
        }
        return owner.StartRoutine(DelayRoutine(delayTime, () => target.SetActive(value), useRealTime));
    }

    private static IEnumerator DelayRoutine(float delayTime, Action? action, bool useRealTime)
    {
        yield return useRealTime ? TimeExtensions.WaitRealSeconds(delayTime) : TimeExtensions.WaitGameSeconds(delayTime);
        action?.Invoke();
    }

    private static IEnumerator ConditionRoutine(Action action, Func<bool> condition, Action? timeOut, float timeOutTime)
    {
        var elapsed = 0f;
        if (condition())
        {
            action();
            yield break;
        }
        while (elapsed <= timeOutTime)
        {
            var holds = condition();
            yield return null;
            if (timeOutTime != 0)
            {
                elapsed += Time.UnscaledDelta;
            }
            if (holds)
            {
                action();
                yield break;
            }
        }
        timeOut?.Invoke();
    }
}
