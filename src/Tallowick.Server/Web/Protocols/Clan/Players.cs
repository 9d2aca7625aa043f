using Tallowick.Server.Store;

namespace Tallowick.Server.Web.Protocols.Clan;

/// <summary>What others see of a player: name, picture, level, medals, and whether and when they were about.</summary>
public sealed record PlayerFacts(
    uint UserId,
    string Nickname,
    string Country,
    int Icon,
    long Level,
    long Medal,
    bool Online,
    DateTime LastSeen,
    bool Ai
);

/// <summary>Looks players up for the clan, friend and ranking replies.</summary>
public static class Players
{
    const string FactsQuery =
        "SELECT a.user_id, a.nickname, a.country, a.icon, COALESCE(lv.count, 1), COALESCE(g.medal, 0), "
        + "COALESCE(t.last_used, a.created), a.ai FROM accounts a "
        + "LEFT JOIN goods lv ON lv.user_id = a.user_id AND lv.kind = 6 "
        + "LEFT JOIN game_records g ON g.user_id = a.user_id "
        + "LEFT JOIN login_tokens t ON t.user_id = a.user_id ";

    /// <summary>The player, or null when there is no such account. An online player was last seen now.</summary>
    public static PlayerFacts? Find(ProtocolCall call, uint userId)
    {
        PlayerFacts? found = null;
        Sql.Query(
            call.Db,
            call.Tx,
            FactsQuery + "WHERE a.user_id = $u;",
            row => found = Read(call, row),
            ("$u", userId)
        );
        return found;
    }

    /// <summary>Every player, the AI heroes' accounts included.</summary>
    public static List<PlayerFacts> All(ProtocolCall call)
    {
        var all = new List<PlayerFacts>();
        Sql.Query(call.Db, call.Tx, FactsQuery + "ORDER BY a.user_id;", row => all.Add(Read(call, row)));
        return all;
    }

    static PlayerFacts Read(ProtocolCall call, Microsoft.Data.Sqlite.SqliteDataReader row)
    {
        var userId = (uint)row.GetInt64(0);
        var online = call.Site.Online(userId);
        return new PlayerFacts(
            userId,
            row.GetString(1),
            row.GetString(2),
            row.GetInt32(3),
            row.GetInt64(4),
            row.GetInt64(5),
            online,
            online ? call.Now : WireDateText.Parse(row.GetString(6)),
            row.GetInt64(7) != 0
        );
    }

    /// <summary>The game server index a player is on: the local one while logged in, else 0.</summary>
    public static int ServerIndex(PlayerFacts player) => player.Online ? 1 : 0;
}
