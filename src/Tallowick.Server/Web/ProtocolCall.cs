using Microsoft.Data.Sqlite;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web;

/// <summary>Everything one protocol call may use: its parameters, its transaction and the server's parts.</summary>
public sealed class ProtocolCall(
    Params parameters,
    SqliteConnection db,
    SqliteTransaction tx,
    DateTime now,
    ServerSite site,
    byte[]? upload
)
{
    public Params Params { get; } = parameters;
    public SqliteConnection Db { get; } = db;
    public SqliteTransaction Tx { get; } = tx;

    /// <summary>The server's clock at the start of the call; every date of the reply is taken from it.</summary>
    public DateTime Now { get; } = now;

    /// <summary>The addresses and parts of the server as the caller reached it.</summary>
    public ServerSite Site { get; } = site;

    /// <summary>The file part "fileUpload", when the request carried one.</summary>
    public byte[]? Upload { get; } = upload;

    /// <summary>The signed-in caller; 0 for protocols that need no login.</summary>
    public uint UserId { get; set; }

    public AccountStore Accounts => new(Db, Tx);

    /// <summary>The signed-in caller's account; a login whose account is gone is refused.</summary>
    public AccountRow Caller() =>
        Accounts.Find(UserId) ?? throw new ProtocolError(WebErrorKind.NotExistUser, "no such user");

    public Collection CollectionOf(uint userId) => new(Db, Tx, userId);
}
