namespace Tallowick.Protocol.Net;

/// <summary>The one-byte body of an error frame on either socket.</summary>
public enum ErrorCode : byte
{
    OK = 0,
    LOGIN_OVERLAP_MATCH = 1,
    LOGIN_OVERLAP_BATTLE = 2,
    LOGIN_OVERLAP_CHATTING = 3,
    WHISPER_USER_IS_NULL = 4,
    USER_IS_NULL = 5,
    MATCH_ROOM_IS_NULL = 6,
    CLAN_IS_ALONE = 7,
    ROOM_IS_FULL = 8,
    ROOM_IS_NULL = 9,
}
