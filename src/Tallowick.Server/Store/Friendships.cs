using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>Friendships, each held both ways, and the friend requests that wait in mailboxes.</summary>
public sealed class Friendships(SqliteConnection db, SqliteTransaction tx)
{
    /// <summary>Friends one player may have.</summary>
    public const int Cap = 50;

    /// <summary>The mail kind of a friend request.</summary>
    public const int RequestPostKind = 1;

    /// <summary>Days a friend request waits in the mailbox.</summary>
    const int RequestDays = 7;

    /// <summary>The player's friends in the order they became friends.</summary>
    public List<uint> Of(uint userId)
    {
        var friends = new List<uint>();
        Sql.Query(
            db,
            tx,
            "SELECT friend_id FROM friends WHERE user_id = $u ORDER BY created, friend_id;",
            row => friends.Add((uint)row.GetInt64(0)),
            ("$u", userId)
        );
        return friends;
    }

    public bool Are(uint a, uint b) =>
        Sql.Scalar(db, tx, "SELECT 1 FROM friends WHERE user_id = $a AND friend_id = $b;", ("$a", a), ("$b", b))
            is not null;

    public void Make(uint a, uint b, DateTime now)
    {
        foreach (var (x, y) in new[] { (a, b), (b, a) })
            Sql.Execute(
                db,
                tx,
                "INSERT OR IGNORE INTO friends (user_id, friend_id, created) VALUES ($a, $b, $t);",
                ("$a", x),
                ("$b", y),
                ("$t", WireDateText.Of(now))
            );
    }

    /// <summary>Ends the friendship both ways; true when there was one.</summary>
    public bool End(uint a, uint b) =>
        Sql.Execute(
            db,
            tx,
            "DELETE FROM friends WHERE (user_id = $a AND friend_id = $b) OR (user_id = $b AND friend_id = $a);",
            ("$a", a),
            ("$b", b)
        ) > 0;

    /// <summary>
    /// Puts a friend request from one player in the other's mailbox, unless they are friends already or a
    /// request between them waits either way.
    /// </summary>
    public void Request(uint from, string fromName, uint to, DateTime now)
    {
        if (from == to || Are(from, to) || Waiting(from, to) || Waiting(to, from))
            return;
        Sql.Execute(
            db,
            tx,
            "INSERT INTO posts (user_id, sender_id, sender_name, kind, expiry_days, created) VALUES ($to, $from, $n, $k, $d, $t);",
            ("$to", to),
            ("$from", from),
            ("$n", fromName),
            ("$k", RequestPostKind),
            ("$d", RequestDays),
            ("$t", WireDateText.Of(now))
        );
    }

    bool Waiting(uint from, uint to) =>
        Sql.Scalar(
            db,
            tx,
            "SELECT 1 FROM posts WHERE user_id = $to AND sender_id = $from AND kind = $k AND taken = 0;",
            ("$to", to),
            ("$from", from),
            ("$k", RequestPostKind)
        )
            is not null;
}
