namespace Tallowick.Engine.Animation;

/// <summary>Kinds of animator parameter. A trigger is a bool that the transition using it clears.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}
