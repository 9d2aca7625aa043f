using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>What the battle hub's receivers hand a hero: relayed moves and skills.</summary>
public sealed partial class Player_Script
{
    // PENDING: relayed hero movement comes with hero replication; until then a remote copy stays put.
    public void Network_Move_Pos(ByteData data) { }

    // PENDING: places a newly made remote copy from the rest of its first move.
    public void Direct_Pos(ByteData data) { }

    // PENDING: relayed skill state comes with hero replication.
    public void Network_Skill_Pos(ByteData data) { }
}
