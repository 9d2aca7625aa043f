namespace Tallowick.Engine.Animation;

/// <summary>Fills a layer: states, then rows of its state table. The first state added is the default.</summary>
public sealed class LayerBuilder(AnimatorLayerDef layer)
{
    public AnimatorLayerDef Layer { get; } = layer;

    public LayerBuilder State(
        string name,
        IMotion motion,
        float speed = 1f,
        string? speedParameter = null,
        bool fullBody = false
    )
    {
        if (Layer.Find(Mathx.NameHash.Of(name)) is not null)
            return this; // states shared by several kinds are added once
        var state = new AnimatorStateDef(name, motion)
        {
            Speed = speed,
            SpeedParameter = speedParameter is null ? 0 : Mathx.NameHash.Of(speedParameter),
            FullBody = fullBody,
        };
        if (Layer.States.Count == 0)
            Layer.DefaultState = state.Hash;
        Layer.States.Add(state);
        return this;
    }

    public LayerBuilder Default(string name)
    {
        Layer.DefaultState = Mathx.NameHash.Of(name);
        return this;
    }

    /// <summary>From one state to another when the conditions hold (and, with an exit time, once played that far).</summary>
    public LayerBuilder Transition(
        string from,
        string to,
        float blend = 0.15f,
        float? exitTime = null,
        params TransitionCondition[] conditions
    )
    {
        Layer.Transitions.Add(
            new StateTransition
            {
                From = Mathx.NameHash.Of(from),
                To = Mathx.NameHash.Of(to),
                BlendSeconds = blend,
                ExitTime = exitTime,
                Conditions = conditions,
            }
        );
        return this;
    }

    /// <summary>From whatever state plays, when the conditions hold.</summary>
    public LayerBuilder FromAny(string to, float blend = 0.15f, params TransitionCondition[] conditions)
    {
        Layer.Transitions.Add(
            new StateTransition
            {
                FromAnyState = true,
                To = Mathx.NameHash.Of(to),
                BlendSeconds = blend,
                Conditions = conditions,
            }
        );
        return this;
    }
}
