namespace Tallowick.Protocol.Net;

/// <summary>The kind byte of a chat-socket frame; 0 to 5 share their values with the game socket.</summary>
public enum CT_NETKIND : byte
{
    NONE = 0,
    STC_ERROR_CODE = 1,
    CTS_CONNECTION_RETENTION = 2,
    STC_CONNECTION_RETENTION = 3,
    CTS_SERVER_TIME = 4,
    STC_SERVER_TIME = 5,
    CTS_CHATTING_CONNECT = 6,
    CTS_CHANNEL_MOVE = 7,
    STC_CHANNEL_MOVE = 8,
    STC_CLAN_OUT = 9,
    CTS_CHAT_MESSAGE = 10,
    STC_CHAT_MESSAGE = 11,
    CTS_CHAT_WHISPER = 12,
    CTS_USER_CONNECT_CHECK = 13,
    STC_USER_CONNECT_CHECK = 14,
    STC_GET_CARD = 15,
    STC_CLAN_PROMOTE = 16,
}
