namespace Tallowick.Client.Net.Game;

/// <summary>Why the game connection is closed.</summary>
public enum DISCONNECT_STATE
{
    IDLE = 0,

    /// <summary>Connect time-out, retention silence, going back from the lobby, web reset.</summary>
    NORMALITY = 1,
    LOGOUT = 2,

    /// <summary>The battle connection was lost.</summary>
    TIMEOUT = 3,
    ERROR = 4,
}
