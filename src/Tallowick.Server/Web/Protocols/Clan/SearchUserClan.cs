using System.Globalization;
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>
/// One clan by id or name, with its members, for the clan information popup; a player by id or name, with
/// the public part of the account. Nothing found answers an empty "Data".
/// </summary>
public sealed class SearchUserClan() : Protocol(ProtocolName.SearchUserClan)
{
    const int ByUserName = 1;
    const int ByClanName = 2;
    const int ByClanId = 3;
    const int ByUserId = 4;

    public override JsonObject Handle(ProtocolCall call)
    {
        var kind = (int)call.Params.Integer(WebKey.SearchKnd, ByUserName, ByUserId);
        var text = call.Params.Text(WebKey.SearchID, 64).Trim();
        var store = new ClanStore(call.Db, call.Tx);
        ClanRow? clan = kind switch
        {
            ByClanName => store.FindByName(text),
            ByClanId when long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var id) =>
                store.Find(id),
            _ => null,
        };
        if (kind is ByClanName or ByClanId)
            return clan is null ? [] : ClanOnly(call, clan);
        var userId =
            kind == ByUserId && uint.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var u)
                ? u
                : FindByNickname(call, text);
        if (call.Accounts.Find(userId) is not { } account)
            return [];
        return new JsonObject { [WebSection.users] = Sections.Users(account, token: null) };
    }

    /// <summary>The clan without the caller's membership record, which a look-up leaves as it is.</summary>
    static JsonObject ClanOnly(ProtocolCall call, ClanRow clan)
    {
        var data = new JsonObject();
        ClanRules.Into(data, call, clan);
        return data;
    }

    static uint FindByNickname(ProtocolCall call, string name) =>
        Sql.Scalar(call.Db, call.Tx, "SELECT user_id FROM accounts WHERE nickname = $n;", ("$n", name)) is long id
            ? (uint)id
            : 0;
}
