using System.Net;
using Tallowick.Server.Store;

namespace Tallowick.Server.Sockets;

/// <summary>
/// A login is live when the account holds a login token issued within <see cref="LiveFor"/> and its
/// address used the web server within that time too.
/// </summary>
public sealed class StoredSessionDirectory(Database database, WebClientAddresses addresses, Func<DateTime> clock)
    : ISessionDirectory
{
    /// <summary>How long a web login stays good for the sockets.</summary>
    public static readonly TimeSpan LiveFor = TimeSpan.FromHours(12);

    public bool IsLive(uint userId, IPAddress address)
    {
        if (userId == 0 || !addresses.SeenWithin(address, LiveFor))
            return false;
        using var db = database.Open();
        var issued = Sql.Scalar(db, null, "SELECT issued FROM login_tokens WHERE user_id = $u;", ("$u", userId));
        return issued is string text && clock() - WireDateText.Parse(text) <= LiveFor;
    }
}
