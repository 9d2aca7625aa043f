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

    /// <summary>The state table's rows split by where they start, each part in the table's order.</summary>
    sealed record RowIndex(int Rows, StateTransition[] AnyState, Dictionary<int, StateTransition[]> ByFrom);

    RowIndex? index;

    /// <summary>The any-state rows, in the table's order.</summary>
    internal StateTransition[] AnyStateRows => Indexed().AnyState;

    /// <summary>The rows that start from a state, in the table's order; a step reads only these, not the whole table.</summary>
    internal StateTransition[] RowsFrom(int hash) => Indexed().ByFrom.GetValueOrDefault(hash) ?? [];

    RowIndex Indexed()
    {
        var known = Volatile.Read(ref index);
        if (known is not null && known.Rows == Transitions.Count)
            return known;
        var any = new List<StateTransition>();
        var byFrom = new Dictionary<int, List<StateTransition>>();
        foreach (var row in Transitions)
        {
            if (row.FromAnyState)
                any.Add(row);
            else if (byFrom.TryGetValue(row.From, out var rows))
                rows.Add(row);
            else
                byFrom[row.From] = [row];
        }
        var built = new Dictionary<int, StateTransition[]>(byFrom.Count);
        foreach (var (from, rows) in byFrom)
            built[from] = [.. rows];
        known = new RowIndex(Transitions.Count, [.. any], built);
        Volatile.Write(ref index, known);
        return known;
    }

    public AnimatorStateDef? Find(int hash)
    {
        foreach (var state in States)
            if (state.Hash == hash)
                return state;
        return null;
    }
}
