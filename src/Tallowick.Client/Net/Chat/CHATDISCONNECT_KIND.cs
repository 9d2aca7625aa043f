namespace Tallowick.Client.Net.Chat;

/// <summary>Why the chat connection is closed.</summary>
public enum CHATDISCONNECT_KIND
{
    Idle = 0,

    /// <summary>A match was found: the chat stays closed during it.</summary>
    Force = 1,

    /// <summary>The application quits.</summary>
    Normal = 2,
    Logout = 3,
    Error = 4,
}
