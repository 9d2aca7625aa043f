/*
 * Reads and writes clans, their member slots, join requests, leave times and board posts as SQLite
 * rows. Each call runs its SQL at once on the connection and transaction given to the store, so
 * later calls see earlier writes, and nothing here commits: the caller does. A new clan takes two
 * steps, Create for its row and then AddMember for its master, as Create adds no member. Leaving a
 * clan keeps the slot's row with user 0, which Slots still returns, Members filters out and
 * AddMember fills again. Dates pass through WireDateText, as they are stored as text.
 */
using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>One clan's settings as stored.</summary>
public sealed record ClanRow(
    long ClanId,
    string Name,
    string Tag,
    int Mark,
    uint MasterId,
    string Intro,
    string Notice,
    int Capacity,
    int JoinRule,
    DateTime GoldBuff,
    DateTime ExpBuff,
    DateTime Promoted,
    DateTime Created
);

/// <summary>One member slot of a clan; a vacated slot holds user 0.</summary>
public sealed record MemberRow(long ClanId, int Slot, uint UserId, int Rank, DateTime Joined);

/// <summary>One post of a clan board: a member's text, or an entry the server adds.</summary>
public sealed record BoardRow(long ClanId, int BodIdx, int Kind, uint UserId, string Text, DateTime Created);

/// <summary>Clans, their members, join requests and boards, inside the caller's transaction.</summary>
public sealed class ClanStore(SqliteConnection db, SqliteTransaction tx)
{
    /// <summary>
    /// ReadClan reads these columns by position, so a column added or moved here has to be added or
    /// moved there too. One and List both select with this list.
    /// </summary>
    const string ClanColumns =
        "clan_id, name, tag, mark, master_id, intro, notice, capacity, join_rule, gold_buff, exp_buff, promoted, created";

    /// <summary>Posts a board keeps; older ones give way.</summary>
    public const int BoardLength = 60;

    /// <summary>
    /// Null when no clan has the id, which ClanOf relies on.
    /// </summary>
    public ClanRow? Find(long clanId) => One("WHERE clan_id = $c", ("$c", clanId));

    public ClanRow? FindByName(string name) => One("WHERE name = $n", ("$n", name));

    /// <summary>The clan the user belongs to, with the user's slot; null without a clan.</summary>
    public (ClanRow Clan, MemberRow Member)? ClanOf(uint userId)
    {
        // The callback fills this in when a row is found, so it stays null for a user in no clan.
        MemberRow? member = null;
        Sql.Query(
            db,
            tx,
            "SELECT clan_id, slot, user_id, rank, joined FROM clan_members WHERE user_id = $u LIMIT 1;",
            row => member = ReadMember(row),
            ("$u", userId)
        );
        // A member row whose clan cannot be found also counts as having no clan, so a caller that
        // gets a result has both halves of it.
        if (member is null || Find(member.ClanId) is not { } clan)
            return null;
        return (clan, member);
    }

    /// <summary>Clans by id; <paramref name="nameLike"/> narrows them to names holding it.</summary>
    public List<ClanRow> List(int limit, string? nameLike = null)
    {
        var clans = new List<ClanRow>();
        // Only this fixed fragment goes into the SQL text, and the name itself is bound as $n.
        // With instr, % and _ in the name are plain characters rather than wildcards as they would
        // be with LIKE. Both sides are lowered, so "tiger" finds "Toy Box Tigers".
        var where = nameLike is null ? "" : "WHERE instr(lower(name), lower($n)) > 0 ";
        Sql.Query(
            db,
            tx,
            $"SELECT {ClanColumns} FROM clans {where}ORDER BY clan_id LIMIT $l;",
            row => clans.Add(ReadClan(row)),
            ("$n", nameLike),
            ("$l", limit)
        );
        return clans;
    }

    /// <summary>
    /// Stores the clan's row and returns its new id. The master is only noted in master_id; the
    /// caller still has to pass the same user to AddMember, first of all the members if the master
    /// is to hold slot 0.
    /// </summary>
    public long Create(
        string name,
        string tag,
        int mark,
        uint master,
        string intro,
        int capacity,
        int rule,
        DateTime now
    )
    {
        // The notice is not listed, so it starts as the column's default. Both buffs and the
        // promotion start at the unset date, which $z supplies to all three columns.
        Sql.Execute(
            db,
            tx,
            "INSERT INTO clans (name, tag, mark, master_id, intro, capacity, join_rule, gold_buff, exp_buff, promoted, "
                + "created) VALUES ($n, $t, $m, $u, $i, $c, $r, $z, $z, $z, $now);",
            ("$n", name),
            ("$t", tag),
            ("$m", mark),
            ("$u", master),
            ("$i", intro),
            ("$c", capacity),
            ("$r", rule),
            ("$z", WireDateText.Unset),
            ("$now", WireDateText.Of(now))
        );
        // SQLite keeps the last row id per connection, so this has to run before any other insert
        // on it.
        return (long)Sql.Scalar(db, tx, "SELECT last_insert_rowid();")!;
    }

    /// <summary>Sets one column of a clan; the column names come from the callers, never from a request.</summary>
    public void Set(long clanId, string column, object value) =>
        Sql.Execute(db, tx, $"UPDATE clans SET {column} = $v WHERE clan_id = $c;", ("$v", value), ("$c", clanId));

    /// <summary>
    /// Removes the clan with its members, requests, posts and mission counts. No leave time is
    /// written for the members, as only Vacate does that, and what is kept per user, such as
    /// clan_leaves, stays.
    /// </summary>
    public void Delete(long clanId)
    {
        // These tables all name the clan in a clan_id column, which lets one statement serve them.
        // A new table with rows per clan has to join this list, or its rows would outlive the
        // clan.
        foreach (var table in new[] { "clan_members", "clan_requests", "clan_boards", "clan_mission_counts" })
            Sql.Execute(db, tx, $"DELETE FROM {table} WHERE clan_id = $c;", ("$c", clanId));
        Sql.Execute(db, tx, "DELETE FROM clans WHERE clan_id = $c;", ("$c", clanId));
    }

    /// <summary>Every slot of the clan, vacated ones too, by slot.</summary>
    public List<MemberRow> Slots(long clanId)
    {
        var slots = new List<MemberRow>();
        Sql.Query(
            db,
            tx,
            "SELECT clan_id, slot, user_id, rank, joined FROM clan_members WHERE clan_id = $c ORDER BY slot;",
            row => slots.Add(ReadMember(row)),
            ("$c", clanId)
        );
        return slots;
    }

    /// <summary>
    /// The slots in use, still in slot order. The count of this list can be lower than the highest
    /// slot number, so neither it nor a position in it stands for a slot.
    /// </summary>
    public List<MemberRow> Members(long clanId) => Slots(clanId).FindAll(m => m.UserId != 0);

    /// <summary>Puts the user in the lowest vacated slot, or a new one; returns the slot.</summary>
    public int AddMember(long clanId, uint userId, int rank, DateTime now)
    {
        // The choice below needs the order by slot that Slots gives: the first vacated entry is
        // then the lowest, and the last entry has the highest number.
        var slots = Slots(clanId);
        var free = slots.Find(m => m.UserId == 0);
        // With slots 0, 1 and 2 and slot 1 vacated, the user gets 1; with none vacated, 3; in a
        // clan without slots, 0. The clan's capacity plays no part here, so the caller has to
        // check it first.
        var slot = free?.Slot ?? (slots.Count == 0 ? 0 : slots[^1].Slot + 1);
        // A reused slot still has its row, so the insert meets a conflict and overwrites the user,
        // rank and joining date in place.
        Sql.Execute(
            db,
            tx,
            "INSERT INTO clan_members (clan_id, slot, user_id, rank, joined) VALUES ($c, $s, $u, $r, $t) "
                + "ON CONFLICT(clan_id, slot) DO UPDATE SET user_id = $u, rank = $r, joined = $t;",
            ("$c", clanId),
            ("$s", slot),
            ("$u", userId),
            ("$r", rank),
            ("$t", WireDateText.Of(now))
        );
        // Has no clan filter on purpose of the rule that a member asks nowhere: requests to other
        // clans go as well as the one to this clan.
        Sql.Execute(db, tx, "DELETE FROM clan_requests WHERE user_id = $u;", ("$u", userId));
        return slot;
    }

    /// <summary>Empties the user's slot; the slot stays, so that every member's copy learns it is vacated.</summary>
    public void Vacate(long clanId, uint userId, DateTime now)
    {
        // The joining date stays in the row until AddMember overwrites it. The clan's master_id is
        // not touched either, so a change of master has to be stored with Set.
        Sql.Execute(
            db,
            tx,
            "UPDATE clan_members SET user_id = 0, rank = 0 WHERE clan_id = $c AND user_id = $u;",
            ("$c", clanId),
            ("$u", userId)
        );
        // One row per user, so a later leave overwrites the earlier time. LeftAt reads it back.
        Sql.Execute(
            db,
            tx,
            "INSERT INTO clan_leaves (user_id, left_at) VALUES ($u, $t) ON CONFLICT(user_id) DO UPDATE SET left_at = $t;",
            ("$u", userId),
            ("$t", WireDateText.Of(now))
        );
    }

    /// <summary>When the user last left or was expelled from a clan; the least date when never.</summary>
    public DateTime LeftAt(uint userId) =>
        Sql.Scalar(db, tx, "SELECT left_at FROM clan_leaves WHERE user_id = $u;", ("$u", userId)) is string text
            ? WireDateText.Parse(text)
            : DateTime.MinValue;

    /// <summary>
    /// Where the table's key finds an earlier request, OR REPLACE puts the new row in its place, so
    /// the request carries the new time and sorts by it.
    /// </summary>
    public void AddRequest(long clanId, uint userId, DateTime now) =>
        Sql.Execute(
            db,
            tx,
            "INSERT OR REPLACE INTO clan_requests (clan_id, user_id, created) VALUES ($c, $u, $t);",
            ("$c", clanId),
            ("$u", userId),
            ("$t", WireDateText.Of(now))
        );

    /// <summary>True when a request was there to remove.</summary>
    public bool RemoveRequest(long clanId, uint userId) =>
        Sql.Execute(
            db,
            tx,
            "DELETE FROM clan_requests WHERE clan_id = $c AND user_id = $u;",
            ("$c", clanId),
            ("$u", userId)
        ) > 0;

    /// <summary>The users asking to join the clan, oldest request first.</summary>
    public List<(uint UserId, DateTime Asked)> RequestsTo(long clanId)
    {
        var list = new List<(uint, DateTime)>();
        // Requests with the same stored time are ordered by user id, so the list comes out alike
        // on each call.
        Sql.Query(
            db,
            tx,
            "SELECT user_id, created FROM clan_requests WHERE clan_id = $c ORDER BY created, user_id;",
            row => list.Add(((uint)row.GetInt64(0), WireDateText.Parse(row.GetString(1)))),
            ("$c", clanId)
        );
        return list;
    }

    /// <summary>The clans the user asked to join, oldest request first.</summary>
    public List<long> RequestsBy(uint userId)
    {
        var list = new List<long>();
        Sql.Query(
            db,
            tx,
            "SELECT clan_id FROM clan_requests WHERE user_id = $u ORDER BY created, clan_id;",
            row => list.Add(row.GetInt64(0)),
            ("$u", userId)
        );
        return list;
    }

    /// <summary>Adds a post and drops the oldest beyond <see cref="BoardLength"/>.</summary>
    public void Post(long clanId, int kind, uint userId, string text, DateTime now)
    {
        // Posts are numbered per clan: an empty board gives 1, and one whose highest index is 41
        // gives 42.
        var next = (long)(
            Sql.Scalar(
                db,
                tx,
                "SELECT COALESCE(MAX(bod_idx), 0) + 1 FROM clan_boards WHERE clan_id = $c;",
                ("$c", clanId)
            ) ?? 1L
        );
        Sql.Execute(
            db,
            tx,
            "INSERT INTO clan_boards (clan_id, bod_idx, kind, user_id, text, created) VALUES ($c, $i, $k, $u, $x, $t);",
            ("$c", clanId),
            ("$i", next % ushort.MaxValue),
            ("$k", kind),
            ("$u", userId),
            ("$x", text),
            ("$t", WireDateText.Of(now))
        );
        // Runs after the insert so that the new post counts toward the limit: a board that held 60
        // now has 61 and loses its oldest. Among posts with the same time, the higher index counts
        // as newer.
        Sql.Execute(
            db,
            tx,
            "DELETE FROM clan_boards WHERE clan_id = $c AND bod_idx NOT IN "
                + "(SELECT bod_idx FROM clan_boards WHERE clan_id = $c ORDER BY created DESC, bod_idx DESC LIMIT $n);",
            ("$c", clanId),
            ("$n", BoardLength)
        );
    }

    /// <summary>
    /// Oldest post first, the reverse of the order in which Post picks the ones to keep.
    /// </summary>
    public List<BoardRow> Board(long clanId)
    {
        var posts = new List<BoardRow>();
        Sql.Query(
            db,
            tx,
            "SELECT clan_id, bod_idx, kind, user_id, text, created FROM clan_boards WHERE clan_id = $c "
                + "ORDER BY created, bod_idx;",
            row =>
                posts.Add(
                    new BoardRow(
                        row.GetInt64(0),
                        row.GetInt32(1),
                        row.GetInt32(2),
                        (uint)row.GetInt64(3),
                        row.GetString(4),
                        WireDateText.Parse(row.GetString(5))
                    )
                ),
            ("$c", clanId)
        );
        return posts;
    }

    /// <summary>
    /// The condition goes into the SQL text as it is, so callers pass fixed text and hand over
    /// values as args. Each row read overwrites the last, so the condition should match one clan at
    /// most.
    /// </summary>
    ClanRow? One(string where, params (string, object?)[] args)
    {
        ClanRow? clan = null;
        Sql.Query(db, tx, $"SELECT {ClanColumns} FROM clans {where};", row => clan = ReadClan(row), args);
        return clan;
    }

    /// <summary>
    /// Takes the columns in the order of ClanColumns. GetString throws on a database null, so the
    /// text and date columns must hold a value.
    /// </summary>
    static ClanRow ReadClan(SqliteDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetString(1),
            row.GetString(2),
            row.GetInt32(3),
            (uint)row.GetInt64(4),
            row.GetString(5),
            row.GetString(6),
            row.GetInt32(7),
            row.GetInt32(8),
            WireDateText.Parse(row.GetString(9)),
            WireDateText.Parse(row.GetString(10)),
            WireDateText.Parse(row.GetString(11)),
            WireDateText.Parse(row.GetString(12))
        );

    /// <summary>
    /// Needs the order clan_id, slot, user_id, rank, joined, which the queries of ClanOf and Slots
    /// both spell out.
    /// </summary>
    static MemberRow ReadMember(SqliteDataReader row) =>
        new(
            row.GetInt64(0),
            row.GetInt32(1),
            (uint)row.GetInt64(2),
            row.GetInt32(3),
            WireDateText.Parse(row.GetString(4))
        );
}
