namespace Tallowick.Engine.Animation;

/// <summary>
/// A row of a layer's state table: from a state (or from any state), when every condition holds and,
/// with an exit time, once the state has played that far (normalised), cross-fade to a state.
/// </summary>
public sealed class StateTransition
{
    /// <summary>Source state hash; ignored for any-state rows.</summary>
    public int From { get; init; }
    public bool FromAnyState { get; init; }
    public int To { get; init; }
    public TransitionCondition[] Conditions { get; init; } = [];

    /// <summary>Normalised time of the source state after which the row may fire; null: any time.</summary>
    public float? ExitTime { get; init; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float BlendSeconds { get; init; } = 0.15f;

    /// <summary>An any-state row may restart the state it leads to only when this is set.</summary>
    public bool CanTransitionToSelf { get; init; }
}
