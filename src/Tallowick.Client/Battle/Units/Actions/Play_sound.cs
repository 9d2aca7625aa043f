using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Units.Actions;

/// <summary>One variant's sound indexes, on the variant's own object.</summary>
public sealed class Play_sound : Component
{
    public List<int> Lst_AudioIndex = [];
}
