using Tallowick.Client.Core.Access;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow;

/// <summary>The match context that survives scene loads: mode, map, battle master and every player's loadout.</summary>
public sealed class Link_Script : Component
{
    static Link_Script? s_Instance;

    /// <summary>Every player of the current match by user id, in the order they were added.</summary>
    public readonly Dictionary<uint, PlayerGameData> Dic_PlayerGameDatas = [];

    // PENDING: the rest of the match data, the battle network object and the effect holder come with the battle flow.

    public static Link_Script i =>
        Singleton.Ensure(ref s_Instance, static () => Singleton.CreatePersistent<Link_Script>("Link_Script"));

    /// <summary>One player's loadout in the current match.</summary>
    public sealed class PlayerGameData
    {
        public int Char_Index;
        public int Main_Gun_Index;

        /// <summary>The hero's own skill, then the player's two chosen skills.</summary>
        public uint[] SkillIndexies = new uint[3];
    }
}
