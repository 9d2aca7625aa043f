using Microsoft.Data.Sqlite;

namespace Tallowick.Server.Store;

/// <summary>Accounts, their sign-ins and login tokens, inside the caller's transaction.</summary>
public sealed class AccountStore(SqliteConnection db, SqliteTransaction tx)
{
    /// <summary>The account signed in with this platform and key, or 0 when there is none.</summary>
    public uint FindBySignIn(int platform, string key)
    {
        uint found = 0;
        Sql.Query(
            db,
            tx,
            "SELECT key_salt, key_hash, user_id FROM sign_ins WHERE platform = $p AND key_bucket = $b;",
            row =>
            {
                var salt = (byte[])row[0];
                if (found == 0 && SecretHash.Same(SecretHash.OfKey(salt, key), (byte[])row[1]))
                    found = (uint)row.GetInt64(2);
            },
            ("$p", platform),
            ("$b", SecretHash.Bucket(key))
        );
        return found;
    }

    /// <summary>The name of a player who joined without one: the client's join sends none.</summary>
    public static string DefaultNickname(uint userId) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Guest{userId:D4}");

    /// <summary>Creates an account for a new sign-in and gives it the starter kit; returns its id.</summary>
    public uint Create(int platform, string key, string email, string nickname, DateTime now)
    {
        Sql.Execute(
            db,
            tx,
            "INSERT INTO accounts (nickname, created) VALUES ($n, $t);",
            ("$n", nickname),
            ("$t", WireDateText.Of(now))
        );
        var userId = (uint)(long)Sql.Scalar(db, tx, "SELECT last_insert_rowid();")!;
        if (nickname.Length == 0)
            Sql.Execute(
                db,
                tx,
                "UPDATE accounts SET nickname = $n WHERE user_id = $u;",
                ("$n", DefaultNickname(userId)),
                ("$u", userId)
            );
        AddSignIn(userId, platform, key, email);
        new Collection(db, tx, userId).GiveStarterKit(now);
        return userId;
    }

    /// <summary>Lets one more sign-in reach an account: its key is kept only as a salted hash.</summary>
    public void AddSignIn(uint userId, int platform, string key, string email)
    {
        var salt = SecretHash.NewSalt();
        Sql.Execute(
            db,
            tx,
            "INSERT INTO sign_ins (platform, key_bucket, key_salt, key_hash, email, user_id) "
                + "VALUES ($p, $b, $s, $h, $e, $u);",
            ("$p", platform),
            ("$b", SecretHash.Bucket(key)),
            ("$s", salt),
            ("$h", SecretHash.OfKey(salt, key)),
            ("$e", email),
            ("$u", userId)
        );
    }

    /// <summary>A login token left unused this long no longer signs anybody in.</summary>
    public static readonly TimeSpan TokenUnusedFor = TimeSpan.FromDays(30);

    /// <summary>Issues a new login token, which replaces the account's previous one.</summary>
    public string IssueToken(uint userId, DateTime now)
    {
        var token = SecretHash.NewToken();
        Sql.Execute(
            db,
            tx,
            "INSERT INTO login_tokens (user_id, token_hash, issued, last_used) VALUES ($u, $h, $t, $t) "
                + "ON CONFLICT(user_id) DO UPDATE SET token_hash = excluded.token_hash, issued = excluded.issued, "
                + "last_used = excluded.last_used;",
            ("$u", userId),
            ("$h", SecretHash.OfToken(token)),
            ("$t", WireDateText.Of(now))
        );
        return token;
    }

    /// <summary>
    /// True when the token is the account's login token and was used within <see cref="TokenUnusedFor"/>;
    /// a match counts as its use now.
    /// </summary>
    public bool TokenMatches(uint userId, string token, DateTime now)
    {
        byte[]? hash = null;
        var lastUsed = "";
        Sql.Query(
            db,
            tx,
            "SELECT token_hash, last_used FROM login_tokens WHERE user_id = $u;",
            row =>
            {
                hash = (byte[])row[0];
                lastUsed = row.GetString(1);
            },
            ("$u", userId)
        );
        if (hash is null || !SecretHash.Same(hash, SecretHash.OfToken(token)))
            return false;
        if (lastUsed.Length == 0 || now - WireDateText.Parse(lastUsed) > TokenUnusedFor)
            return false;
        Sql.Execute(
            db,
            tx,
            "UPDATE login_tokens SET last_used = $t WHERE user_id = $u;",
            ("$t", WireDateText.Of(now)),
            ("$u", userId)
        );
        return true;
    }

    /// <summary>Records the language and country the client reported at login.</summary>
    public void UpdateLocale(uint userId, int language, string country) =>
        Sql.Execute(
            db,
            tx,
            "UPDATE accounts SET language = $l, country = $c WHERE user_id = $u;",
            ("$l", language),
            ("$c", country),
            ("$u", userId)
        );

    public AccountRow? Find(uint userId)
    {
        AccountRow? account = null;
        Sql.Query(
            db,
            tx,
            "SELECT nickname, country, language, icon, picture FROM accounts WHERE user_id = $u;",
            row =>
                account = new AccountRow(
                    userId,
                    row.GetString(0),
                    row.GetString(1),
                    row.GetInt32(2),
                    row.GetInt32(3),
                    row.GetString(4)
                ),
            ("$u", userId)
        );
        return account;
    }

    public void SetIcon(uint userId, int icon, string picture) =>
        Sql.Execute(
            db,
            tx,
            "UPDATE accounts SET icon = $i, picture = $p WHERE user_id = $u;",
            ("$i", icon),
            ("$p", picture),
            ("$u", userId)
        );
}
