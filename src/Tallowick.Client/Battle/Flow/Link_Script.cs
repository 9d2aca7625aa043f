using System.Collections.Concurrent;
using Tallowick.Client.Core.Access;
using Tallowick.Client.Net.Battle;
using Tallowick.Client.Web.Model.Rooms;
using Tallowick.Engine.Scene;

namespace Tallowick.Client.Battle.Flow;

/// <summary>The match context that survives scene loads: mode, map, battle master and every player's loadout.</summary>
public sealed class Link_Script : Component
{
    static Link_Script? s_Instance;

    // PENDING: the match data, the battle network object and the effect holder come with the battle flow.

    /// <summary>Every player's loadout in the current match, by user id.</summary>
    public readonly Dictionary<uint, PlayerGameData> Dic_PlayerGameDatas = [];

    // PENDING: the battle network layer takes these frames over; until it exists they wait here, boundedly.
    const int MaxPendingBattleFrames = 1024;
    static readonly ConcurrentQueue<byte[]> PendingBattleFrames = new();

    /// <summary>A battle frame, kind byte first, from the game connection's socket thread.</summary>
    public static void GamePlay_Receive_Data(byte[] frame)
    {
        if (PendingBattleFrames.Count < MaxPendingBattleFrames)
            PendingBattleFrames.Enqueue(frame);
    }

    /// <summary>Takes the oldest battle frame waiting, if any.</summary>
    public static bool TryTakeBattleFrame(out byte[] frame) => PendingBattleFrames.TryDequeue(out frame!);

    /// <summary>Starts the join of a match of <paramref name="mode"/>: the battle network layer takes it from here.</summary>
    public void GamePlay_Send_Quick_Join(BattleKind mode)
    {
        // PENDING: the match mode is recorded and the tutorial match set up locally once the battle flow exists.
        if (Network_Battle_Script.Getsingleton is { } battle)
            battle.Network_State = NETWORK_STATE.QUICKJOIN_START;
    }

    public static Link_Script i =>
        Singleton.Ensure(ref s_Instance, static () => Singleton.CreatePersistent<Link_Script>("Link_Script"));
}
