using System.Net;

namespace Tallowick.Server.Sockets;

/// <summary>
/// Who may log in on a socket. Socket logins carry no token, so one is accepted only for a user whose web
/// login is live and who reached the web server from the same address.
/// </summary>
public interface ISessionDirectory
{
    bool IsLive(uint userId, IPAddress address);
}
