namespace Sniper.Engine;

/// <summary>One test on an animator parameter; a transition needs all of its conditions.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0)
{
    /// <summary>Holds when the trigger is set; the transition that takes it resets it.</summary>
    public static AnimatorCondition Trigger(string name) => new(name, AnimatorConditionMode.If);

    /// <summary>Holds while the bool is true.</summary>
    public static AnimatorCondition IsTrue(string name) => new(name, AnimatorConditionMode.If);

    /// <summary>Holds while the bool is false (or was never set).</summary>
    public static AnimatorCondition IsFalse(string name) => new(name, AnimatorConditionMode.IfNot);

    /// <summary>Holds while the float is above a value.</summary>
    public static AnimatorCondition Greater(string name, float value) => new(name, AnimatorConditionMode.Greater, value);

    /// <summary>Holds while the float is below a value.</summary>
    public static AnimatorCondition Less(string name, float value) => new(name, AnimatorConditionMode.Less, value);
}
