using Tallowick.Client.Core.Access;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow;

/// <summary>The match context that survives scene loads: mode, map, battle master and every player's loadout.</summary>
public sealed class Link_Script : Component
{
    static Link_Script? s_Instance;

    // PENDING: the match data, the battle network object and the effect holder come with the battle flow.

    /// <summary>Every player's loadout in the current match, by user id.</summary>
    public readonly Dictionary<uint, PlayerGameData> Dic_PlayerGameDatas = [];

    public static Link_Script i =>
        Singleton.Ensure(ref s_Instance, static () => Singleton.CreatePersistent<Link_Script>("Link_Script"));
}
