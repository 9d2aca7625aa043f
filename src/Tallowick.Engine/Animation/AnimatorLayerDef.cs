namespace Tallowick.Engine.Animation;

/// <summary>
/// A layer of a controller: its states, its state table, the state it starts in, the joints it may
/// move (none listed: all) and how strongly it overrides the layers below it.
/// </summary>
public sealed class AnimatorLayerDef(string name)
{
    public string Name { get; } = name;
    public List<AnimatorStateDef> States { get; } = [];
    public List<StateTransition> Transitions { get; } = [];
    public int DefaultState { get; set; }

    /// <summary>Names of the joints this layer moves; empty for the whole body.</summary>
    public List<string> Mask { get; } = [];
    public float Weight { get; set; } = 1f;

    public AnimatorStateDef? Find(int hash)
    {
        foreach (var state in States)
            if (state.Hash == hash)
                return state;
        return null;
    }
}
