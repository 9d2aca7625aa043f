using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>Receivers of the battle event messages: hit points, revivals, scores, the clock, items, the boss.</summary>
public sealed partial class Network_Battle_Script
{
    void Recv_RewardEnd(ByteData body) { } // PENDING

    void Recv_Killing_Message(ByteData body) { } // PENDING

    void Recv_Set_HP(ByteData body) { } // PENDING

    void Recv_Base_HP(ByteData body) { } // PENDING

    void Recv_Respawn_Data(ByteData body) { } // PENDING

    void Recv_UserKill(ByteData body) { } // PENDING

    void Recv_RoomOut_User(ByteData body) { } // PENDING

    void Recv_GetServerTime(ByteData body) { } // PENDING

    void Recv_Now_Total_Score(ByteData body) { } // PENDING

    void Recv_RoomIn_User(ByteData body) { } // PENDING

    void Recv_ItemInfo(ByteData body) { } // PENDING

    void Recv_PlayerGameModePoint(ByteData body) { } // PENDING

    void Recv_SetSpStar(ByteData body) { } // PENDING

    void Recv_SetKing(ByteData body) { } // PENDING

    void Recv_BigbossHp(ByteData body) { } // PENDING

    void Recv_PowerUpCount(ByteData body) { } // PENDING

    void Recv_SetRocketPoint(ByteData body) { } // PENDING

    void Recv_Now_Respawn_Data(ByteData body) { } // PENDING

    void Recv_ETCOBJ(ByteData body) { } // PENDING
}
