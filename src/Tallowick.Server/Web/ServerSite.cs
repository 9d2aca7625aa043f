using System.Net;
using Tallowick.Server.Web.Tables;

namespace Tallowick.Server.Web;

/// <summary>The server's parts and its addresses as one caller reached it.</summary>
public sealed class ServerSite(
    string host,
    int webPort,
    int gamePort,
    int chatPort,
    IGameTables tables,
    PictureStore pictures,
    IPAddress caller,
    JoinLimiter joins,
    Random? dice = null,
    int newAccountTutorialBit = 0,
    Func<uint, bool>? online = null,
    Func<string, byte[]?>? contentPictures = null
)
{
    /// <summary>The content server's pictures by name, as PNG; null for a name it has none of.</summary>
    public Func<string, byte[]?> ContentPictures { get; } = contentPictures ?? (_ => null);

    /// <summary>The tutorial sections a new account counts as finished.</summary>
    public int NewAccountTutorialBit { get; } = newAccountTutorialBit;

    /// <summary>The caller's address.</summary>
    public IPAddress Caller { get; } = caller;

    /// <summary>The accounts made of late, by address.</summary>
    public JoinLimiter Joins { get; } = joins;

    /// <summary>The host name or address the caller used, without brackets or port.</summary>
    public string Host { get; } = host;

    public string WebAddress => $"http://{HostForUrl}:{WebPort}";
    public int WebPort { get; } = webPort;
    public int GamePort { get; } = gamePort;
    public int ChatPort { get; } = chatPort;
    public IGameTables Tables { get; } = tables;

    /// <summary>The chance behind upgrades and option changes. Requests run one at a time, so it needs no lock.</summary>
    public Random Dice { get; } = dice ?? Random.Shared;
    public PictureStore Pictures { get; } = pictures;

    /// <summary>Whether a user is logged in on the game server now.</summary>
    public Func<uint, bool> Online { get; } = online ?? (_ => false);

    string HostForUrl => Host.Contains(':') ? $"[{Host}]" : Host;
}
