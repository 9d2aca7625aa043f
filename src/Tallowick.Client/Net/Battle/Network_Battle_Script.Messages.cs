using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>Receivers and senders of single battle messages: match set-up, relay and battle events.</summary>
public sealed partial class Network_Battle_Script
{
    /// <summary>Sends a relay payload to the other players of the match.</summary>
    public void Send_PTP_Data(ByteData payload) => Data_Send(NETKIND.CTS_GAMEDATA_RELAY, payload);

    public void Recv_GameOver_Operation() { } // PENDING: hands the end-of-match latches to the battle hub.

    public void Send_Quick_Join() { } // PENDING

    public void Send_GamePlay_Start() { } // PENDING

    public void Send_BattleMaster_Change() { } // PENDING

    public void Send_AtkDmg_Data() { } // PENDING

    public void Send_Suicide_Data() { } // PENDING

    public void Send_Base_Atk() { } // PENDING

    public void Send_GetServerTime() { } // PENDING

    public void Send_Now_Total_Score() { } // PENDING

    public void Send_Game_Out() { } // PENDING

    public void Send_Bot_Kill_Data() { } // PENDING

    public void Send_BoxStuff_Atk() { } // PENDING

    public void Send_GetItem() { } // PENDING

    public void Send_MagneticField_Hit() { } // PENDING

    public void Send_BossAtk() { } // PENDING

    public void Send_SetMissionCount() { } // PENDING

    public void Send_StorageStarToRocket() { } // PENDING

    public void Send_Now_Respawn_Data() { } // PENDING

    public void Send_CreateEtcOBJ() { } // PENDING

    public void Send_AtkCreation() { } // PENDING

    void Recv_ReconnectData(ByteData body) { } // PENDING

    void Recv_BattleRoomInfo(ByteData body) { } // PENDING

    void Recv_BattleRoomStartInfo(ByteData body) { } // PENDING

    void Recv_GamePlay_Start(ByteData body) { } // PENDING

    void Recv_RewardEnd(ByteData body) { } // PENDING

    void Recv_Killing_Message(ByteData body) { } // PENDING

    void Recv_PTP_Data(ByteData body) { } // PENDING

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
