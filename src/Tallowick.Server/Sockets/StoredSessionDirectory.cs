using Tallowick.Server.Store;

namespace Tallowick.Server.Sockets;

/// <summary>
/// A login is live when the token is the account's login token, compared by its hash in constant time, and
/// was issued within <see cref="LiveFor"/>.
/// </summary>
public sealed class StoredSessionDirectory(Database database, Func<DateTime> clock) : ISessionDirectory
{
    /// <summary>How long a web login stays good for the sockets.</summary>
    public static readonly TimeSpan LiveFor = TimeSpan.FromHours(12);

    public bool IsLive(uint userId, string token)
    {
        if (userId == 0 || token.Length == 0)
            return false;
        byte[]? hash = null;
        var issued = "";
        using var db = database.Open();
        Sql.Query(
            db,
            null,
            "SELECT token_hash, issued FROM login_tokens WHERE user_id = $u;",
            row =>
            {
                hash = (byte[])row[0];
                issued = row.GetString(1);
            },
            ("$u", userId)
        );
        return hash is not null
            && SecretHash.Same(hash, SecretHash.OfToken(token))
            && clock() - WireDateText.Parse(issued) <= LiveFor;
    }
}
