/*
 * Lists the open requests to the clan the caller masters, joining each with the asker's player
 * data and present clan. It only reads; ClanJoinAccept settles the requests.
 */
using System.Text.Json.Nodes;
using Tallowick.Protocol.Web;
using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>The players asking to join the master's clan, oldest request first.</summary>
public sealed class ClanJoinUserList() : Protocol(ProtocolName.ClanJoinUserList)
{
    public override JsonObject Handle(ProtocolCall call)
    {
        var clan = ClanRules.Mastered(call);
        var store = new ClanStore(call.Db, call.Tx);
        var askers = new JsonObject();
        foreach (var (userId, asked) in store.RequestsTo(clan.ClanId))
        {
            // An asker whose player record is not found is left out, and the rest are still
            // listed.
            if (Players.Find(call, userId) is not { } player)
                continue;
            // An asker may have entered another clan since asking; accepting them would then fail
            // in CheckMayJoin. Without a clan the mark is 0 and the texts are empty.
            var theirs = store.ClanOf(userId)?.Clan;
            askers[userId.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new JsonObject
            {
                [WebKey.UserID] = userId,
                [WebKey.NkNm] = player.Nickname,
                [WebKey.ClanMark] = theirs?.Mark ?? 0,
                [WebKey.ClanTag] = theirs?.Tag ?? "",
                [WebKey.ClanName] = theirs?.Name ?? "",
                [WebKey.UserLv] = player.Level,
                [WebKey.Medal] = player.Medal,
                [WebKey.IconIdx] = player.Icon,
                [WebKey.mtime] = Sections.Date(asked),
                [WebKey.ctime] = Sections.Date(asked),
            };
        }
        return new JsonObject { [WebSection.clan_join_users] = askers };
    }
}
