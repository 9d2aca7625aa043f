using Tallowick.Protocol.Net;

namespace Tallowick.Client.Battle.Hero;

/// <summary>Coming back: the server's respawn message, the set-up at the spawn spot, and the spot itself.</summary>
public sealed partial class Player_Script
{
    /// <summary>The respawn body, read after the user id.</summary>
    public void Recv_Respawn_Data(ByteData data)
    {
        // PENDING
    }

    public void Char_Respawn_Init()
    {
        // PENDING
    }

    /// <summary>Places the hero on a spawn spot of the map.</summary>
    public void Char_Respawn_Pos_Init(byte spawnIndex)
    {
        // PENDING
    }
}
