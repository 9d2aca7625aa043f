/*
 * Sends each received battle frame to the one method that reads it. Dispatch takes the connection
 * and time-over kinds itself, then offers the rest to DispatchJoin and after that to DispatchPlay;
 * each returns true once it has claimed the kind. The receivers read the body in sequence from its
 * current position, so a frame must reach just one of them. Some write to the match context in
 * Link_Script, which works before the battle scene exists, while others need Game_Script and drop
 * the message without it.
 */
using Tallowick.Client.Core.Debug;
using Tallowick.Protocol.Net;

namespace Tallowick.Client.Net.Battle;

/// <summary>Routing of received battle kinds to their receivers.</summary>
public sealed partial class Network_Battle_Script
{
    /// <summary>Routes one frame, read position after its kind byte; a kind with no receiver is logged as undeclared.</summary>
    public void Dispatch(NETKIND kind, ByteData body)
    {
        switch (kind)
        {
            case NETKIND.STC_CONNECTION_RETENTION:
                Recv_HeartBeat();
                break;
            case NETKIND.STC_CONNECT_TIMEOVER:
                SetBattleConnectTimeOut();
                break;
            case NETKIND.STC_GAME_TIMEOVER:
                DebugX.Log("STC_GAME_TIMEOVER");
                Recv_TimerOver(body);
                break;
            default:
                // The second call runs only if the first claimed nothing. STC_SET_HP, for
                // instance, gets false from DispatchJoin and true from DispatchPlay, so Disconnect
                // is not reached; a kind both refuse goes there with its name in the note.
                if (!DispatchJoin(kind, body) && !DispatchPlay(kind, body))
                    Disconnect(UndeclaredNote + kind);
                break;
        }
    }

    /// <summary>The kinds that set a match up.</summary>
    bool DispatchJoin(NETKIND kind, ByteData body)
    {
        switch (kind)
        {
            // Nothing is read or changed, but the kind must be claimed to stay clear of
            // Disconnect. The join moves on with the room information.
            case NETKIND.STC_QUICK_JOIN:
                DebugX.Log("STC_QUICK_JOIN");
                return true;
            case NETKIND.STC_RECONNECT_DATA:
                Recv_ReconnectData(body);
                return true;
            // Rebuilds the roster at any time, but answers with the game-start message only while
            // the state is QUICKJOINING.
            case NETKIND.STC_BATTLEROOM_INFO:
                DebugX.Log("STC_BATTLEROOM_INFO");
                Recv_BattleRoomInfo(body);
                return true;
            // Resets the match data, sets QUICKJOINING and then reads the same body as room
            // information, so the answer goes out at once.
            case NETKIND.STC_BATTLEROOM_START_INFO:
                DebugX.Log("STC_BATTLEROOM_START_INFO");
                Recv_BattleRoomStartInfo(body);
                return true;
            // Loads the map index that the room information stored, so that message has to come
            // first.
            case NETKIND.STC_GAME_START:
                Recv_GamePlay_Start(body);
                return true;
            case NETKIND.STC_GAME_REWRDEND:
                DebugX.Log("STC_GAME_REWRDEND");
                Recv_RewardEnd(body);
                return true;
            default:
                return false;
        }
    }

    /// <summary>The kinds that carry the play of a match.</summary>
    bool DispatchPlay(NETKIND kind, ByteData body)
    {
        switch (kind)
        {
            case NETKIND.STC_KILL_WORDS:
                Recv_Killing_Message(body);
                return true;
            case NETKIND.STC_GAMEDATA_RELAY:
                Recv_PTP_Data(body);
                return true;
            // Hit points above 0 for a hero not yet made are kept in the hub until needed; without
            // a hub the message is dropped.
            case NETKIND.STC_SET_HP:
                Recv_Set_HP(body);
                return true;
            case NETKIND.STC_MAINBASE_HP:
                Recv_Base_HP(body);
                return true;
            case NETKIND.STC_REVIVAL:
                Recv_Respawn_Data(body);
                return true;
            case NETKIND.STC_SET_USERKILL:
                Recv_UserKill(body);
                return true;
            case NETKIND.STC_ROOM_OUT_USER:
                Recv_RoomOut_User(body);
                return true;
            // Also stores the gap between server and device time.
            case NETKIND.STC_GAME_ROOM_TIME:
                Recv_GetServerTime(body);
                return true;
            case NETKIND.STC_GAME_SCORE:
                Recv_Now_Total_Score(body);
                return true;
            case NETKIND.STC_ROOM_JOIN_NOTICE:
                Recv_RoomIn_User(body);
                return true;
            // Items are added to the list without clearing it, so a second message extends the
            // first.
            case NETKIND.STC_HP_ITEM_INFO:
                Recv_ItemInfo(body);
                return true;
            case NETKIND.STC_GAME_MODE_POINT:
                Recv_PlayerGameModePoint(body);
                return true;
            case NETKIND.STC_SET_SP_STAR:
                Recv_SetSpStar(body);
                return true;
            case NETKIND.STC_SET_KING:
                Recv_SetKing(body);
                return true;
            case NETKIND.STC_BIGBOSS_HP:
                Recv_BigbossHp(body);
                return true;
            case NETKIND.STC_POWER_UP_COUNT:
                Recv_PowerUpCount(body);
                return true;
            case NETKIND.STC_SET_ROKET_POINT:
                Recv_SetRocketPoint(body);
                return true;
            case NETKIND.STC_INSTANT_REVIVAL:
                Recv_Now_Respawn_Data(body);
                return true;
            // At 0 hit points or below, the rejoin snapshot is marked too, even when no hub exists
            // yet.
            case NETKIND.STC_ETC_OBJ:
                Recv_ETCOBJ(body);
                return true;
            default:
                return false;
        }
    }
}
