/*
 * Adds its sections to a reply that the caller is building, with the clan part for any account and
 * the rest only when that account is the caller's.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;
using Tallowick.Server.Web.Protocols.Clan;
using Tallowick.Server.Web.Protocols.Ranking;

namespace Tallowick.Server.Web.Protocols.User;

/// <summary>The account's clan, its league week and, for the caller's own account, whether it has been renamed.</summary>
public static class Social
{
    public static void Into(JsonObject data, ProtocolCall call, uint userId)
    {
        var clan = new ClanStore(call.Db, call.Tx).ClanOf(userId)?.Clan;
        data[WebSection.clans] = clan is null
            ? ClanRules.NoClanRecord()
            : ClanRules.Record(clan, new ClanStore(call.Db, call.Tx).Members(clan.ClanId).Count);
        // The steps below are handed the call rather than the user id, so they must not run for
        // another account.
        if (userId != call.UserId)
            return;
        data[WebSection.user_clans] = ClanRules.UserClans(call, clan?.ClanId ?? 0);
        LeagueWeek.Into(data, call);
        var renames = (long)
            Sql.Scalar(call.Db, call.Tx, "SELECT renames FROM accounts WHERE user_id = $u;", ("$u", userId))!;
        // The section is left out before the first rename. Its start is the time of this call, not
        // of the rename.
        if (renames > 0)
            data[WebSection.user_times] = UserNameChange.RenameRecord(call.Now);
    }
}
