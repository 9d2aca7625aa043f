namespace Tallowick.Server.Sockets;

/// <summary>
/// Who may log in on a socket: a socket login carries the login token of the user's web login, and is
/// accepted only while that login is live and the token is the one it issued.
/// </summary>
public interface ISessionDirectory
{
    bool IsLive(uint userId, string token);
}
