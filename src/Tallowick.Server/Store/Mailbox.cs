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

    /// <summary>True once a mail's days are over.</summary>
    public static bool Expired(PostRow post, DateTime now) =>
        post.ExpiryDays > 0 && post.Created.AddDays(post.ExpiryDays) <= now;

    /// <summary>Removes the mail whose days are over.</summary>
    public void DropExpired(DateTime now)
    {
        foreach (var post in Open())
            if (Expired(post, now))
                Take(post.PostIdx);
    }

    /// <summary>Marks a mail taken, so that it is never listed or paid again.</summary>
    public void Take(long postIdx) =>
        Sql.Execute(
            db,
            tx,
            "UPDATE posts SET taken = 1 WHERE user_id = $u AND post_idx = $p;",
            ("$u", userId),
            ("$p", postIdx)
        );

    /// <summary>Puts a mail from the game into the mailbox; returns its index.</summary>
    public long Send(int kind, ItemKind item, long itemIdx, long count, string text, int expiryDays, DateTime now)
    {
        Sql.Execute(
            db,
            tx,
            "INSERT INTO posts (user_id, kind, item_kind, item_idx, item_count, text, expiry_days, created) "
                + "VALUES ($u, $k, $i, $x, $c, $t, $e, $n);",
            ("$u", userId),
            ("$k", kind),
            ("$i", (int)item),
            ("$x", itemIdx),
            ("$c", count),
            ("$t", text),
            ("$e", expiryDays),
            ("$n", WireDateText.Of(now))
        );
        return (long)Sql.Scalar(db, tx, "SELECT last_insert_rowid();")!;
    }
}
