using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>The match set-up messages: quick join, room information, game start and the rejoin snapshot.</summary>
public sealed partial class Network_Battle_Script
{
    public void Send_Quick_Join() { } // PENDING

    public void Send_GamePlay_Start() { } // PENDING

    void Recv_ReconnectData(ByteData body) { } // PENDING

    void Recv_BattleRoomInfo(ByteData body) { } // PENDING

    void Recv_BattleRoomStartInfo(ByteData body) { } // PENDING

    void Recv_GamePlay_Start(ByteData body) { } // PENDING
}
