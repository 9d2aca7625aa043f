namespace Tallowick.Client.Net.Battle;

/// <summary>Where the battle message layer stands: idle, joining, playing or finished.</summary>
public enum NETWORK_STATE
{
    IDEL = 0,
    CONNECT_INIT = 1,
    CONNECT_START = 2,
    CONNECTING = 3,
    CONNECTING_OK = 4,
    LOGIN_START = 5,
    LOGGING = 6,
    LOGIN_OK = 7,
    QUICKJOIN_START = 8,
    QUICKJOINING = 9,
    QUICKJOIN_OK = 10,
    GAMEPLAY_START = 11,
    GAMEPLAYING = 12,
    GAMEPLAY_END = 13,
    ERROR = 14,
    ERROR_WAIT = 15,
}
