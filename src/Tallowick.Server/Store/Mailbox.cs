using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>One account's mail, inside the caller's transaction.</summary>
public sealed class Mailbox(SqliteConnection db, SqliteTransaction tx, uint userId)
{
    /// <summary>The mail not yet taken, oldest first.</summary>
    public List<PostRow> Open()
    {
        var posts = new List<PostRow>();
        Sql.Query(
            db,
            tx,
            "SELECT post_idx, sender_id, sender_clan, sender_name, kind, item_kind, item_idx, item_count, text, "
                + "expiry_days, taken, created FROM posts WHERE user_id = $u AND taken = 0 ORDER BY post_idx;",
            row =>
                posts.Add(
                    new PostRow(
                        row.GetInt64(0),
                        row.GetInt64(1),
                        row.GetInt64(2),
                        row.GetString(3),
                        row.GetInt32(4),
                        row.GetInt32(5),
                        row.GetInt64(6),
                        row.GetInt64(7),
                        row.GetString(8),
                        row.GetInt32(9),
                        row.GetInt32(10) != 0,
                        WireDateText.Parse(row.GetString(11))
                    )
                ),
            ("$u", userId)
        );
        return posts;
    }
}
