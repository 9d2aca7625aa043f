/*
 * One set of values serves two independent fields of the lobby manager, ConnectLogin_State and
 * Operation_State, so either can change while the other keeps its value.
 */
namespace Tallowick.Client.Net;

/// <summary>States of the game and chat connections: connect and login, and the lobby operations.</summary>
public enum SOKETSERVER_STATE
{
    IDEL = 0,
    CONNECT_FAIL = 1,
    CONNECT_INIT = 2,
    CONNECT_START = 3,
    CONNECTING = 4,
    CONNECTING_OK = 5,
    LOGIN_START = 6,
    LOGIN_OK = 7,
    LOGIN_COMPLETE = 8,
    RECONNECT_START = 9,
    RECONNECT_FINISH = 10,
    ROOM_MAKE = 11,
    ROOM_OPEN = 12,
    ROOM_INVITE = 13,
    ROOM_OUT = 14,
    ROOM_INFO = 15,
    ANSWER_ROOMINVITE = 16,
    TEAM_MOVE = 17,
    CHAT_MESSAGE = 18,
    TRY_QUICKJOIN = 19,
    START_STANDBY_QUICKJOIN = 20,
    STANDBY_QUICKJOIN = 21,
    COMPLETE_QUICKJOIN = 22,
    CANCLE_QUICKJOIN = 23,
    Play_QUICKJOIN = 24,
    ERROR = 25,
    ERROR_CHECKING = 26,
    ERROR_END = 27,
}
