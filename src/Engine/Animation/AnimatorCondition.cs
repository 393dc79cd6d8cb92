/*
 * Tests a parameter's float value by mode; the animator stores bools and triggers as 0 or 1, so
 * they need no separate path.
 */
namespace Penalty.Engine;

public enum ConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    If,

    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}

/// <summary>One test of a parameter that a transition needs to pass.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0)
{
    /// <summary>
    /// Builds the same test as IsTrue; the animator resets triggers by the parameter's declared
    /// type, not by this condition.
    /// </summary>
    public static AnimatorCondition Trigger(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition IsTrue(string name) => new(name, ConditionMode.If);
    public static AnimatorCondition IsFalse(string name) => new(name, ConditionMode.IfNot);

    /// <summary>
    /// The animator passes 0 for an undeclared parameter, so IfNot holds for it.
    /// </summary>
    public bool Holds(float value) => Mode switch
    {
        ConditionMode.If => value != 0,
        ConditionMode.IfNot => value == 0,
        ConditionMode.Greater => value > Threshold,
        ConditionMode.Less => value < Threshold,
        ConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
