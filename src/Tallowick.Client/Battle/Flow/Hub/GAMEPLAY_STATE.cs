namespace Tallowick.Client.Battle.Flow.Hub;

/// <summary>The battle hub's per-frame state: build, play or watch, then the walk through the end of the match.</summary>
public enum GAMEPLAY_STATE
{
    IDEL = 0,
    INIT = 1,
    GAME_READY = 2,
    GAME_WAIT_REJOIN = 3,
    GAME_OB_PLAY = 4,
    GAME_PLAY = 5,
    GAME_OVER_STANBY = 6,
    GAME_OVER_START = 7,
    GAME_OVER_WAIT = 8,
    GAME_OVER_RESULT = 9,
    GAME_OVER_RESULTEND = 10,
    GAME_OUT_INIT = 11,
    GAME_OUT = 12,
    NETWORK_DISCONNECT = 13,
    ERROR = 14,
    ERROR_WAIT = 15,
}
