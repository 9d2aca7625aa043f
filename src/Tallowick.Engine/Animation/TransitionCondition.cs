/*
 * Builds the conditions a StateTransition lists, hashing the parameter's name on creation so that
 * the record holds only the number and not the text.
 */
namespace Tallowick.Engine.Animation;

/// <summary>One test of a transition: a parameter (by hash) against a threshold.</summary>
public readonly record struct TransitionCondition(int Parameter, ConditionMode Mode, float Threshold = 0f)
{
    public static TransitionCondition If(string parameter) => new(Mathx.NameHash.Of(parameter), ConditionMode.If);

    public static TransitionCondition IfNot(string parameter) => new(Mathx.NameHash.Of(parameter), ConditionMode.IfNot);

    public static TransitionCondition Greater(string parameter, float threshold) =>
        new(Mathx.NameHash.Of(parameter), ConditionMode.Greater, threshold);

    public static TransitionCondition Less(string parameter, float threshold) =>
        new(Mathx.NameHash.Of(parameter), ConditionMode.Less, threshold);

    /// <summary>
    /// The value widens to the float Threshold, which holds every whole number exactly only up to
    /// 16,777,216; 16,777,217 would be stored as 16,777,216.
    /// </summary>
    public static TransitionCondition Equal(string parameter, int value) =>
        new(Mathx.NameHash.Of(parameter), ConditionMode.Equals, value);

    public static TransitionCondition NotEqual(string parameter, int value) =>
        new(Mathx.NameHash.Of(parameter), ConditionMode.NotEqual, value);
}
